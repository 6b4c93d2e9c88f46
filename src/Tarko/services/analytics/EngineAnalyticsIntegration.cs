/*
 * Gives static access to the engine analytics. The first read of Connected applies the player's
 * restriction and marks the connection as made; later reads skip that, so a changed restriction
 * needs a call to SetAnalyticRestriction. CustomEvent goes through Connected, and a component
 * placed in a scene connects at its start.
 */
namespace Tarko;

/// <summary>The direct way to the engine analytics, which connects on first use.</summary>
public sealed class EngineAnalyticsIntegration : Component
{
    public static bool isConnect
    {
        get => App.Shared<Connection>().IsMade;
        private set => App.Shared<Connection>().IsMade = value;
    }

    /// <summary>The service, with the player's restriction applied.</summary>
    internal static IEngineAnalytics Connected
    {
        get
        {
            if (!isConnect)
                connect();
            return App.Service<IEngineAnalytics>();
        }
    }

    public static void connect()
    {
        isConnect = true;
        SetAnalyticRestriction();
    }

    public static void SetAnalyticRestriction() =>
        App.Service<IEngineAnalytics>().LimitsUserTracking = SavesManager.getI.restrict_analytic;

    /// <summary>
    /// Connected is read inside the lambda, so connecting on first use also happens within
    /// ServiceCall.Try.
    /// </summary>
    public static void CustomEvent(string eventName, EventData? data) =>
        ServiceCall.Try(nameof(CustomEvent), () => Connected.LogCustomEvent(eventName, data));

    protected override void OnStart() => connect();

    private sealed class Connection
    {
        public bool IsMade { get; set; }
    }
}
