namespace Tarko;

public static class PlatformHelper
{
    private static readonly TimeSpan AnswerLasts = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Whether the host that settings.json gives for the purpose can be looked up. May hold the frame while it asks.
    /// </summary>
    public static bool ConnectedToInternet()
    {
        var probe = App.Shared<Probe>();
        if (TimeService.NowDateTime - probe.LastCheck >= AnswerLasts)
        {
            probe.IsConnected = App.Service<IWebClient>().CanResolve(PlatformSettings.Current.Address("connectivityProbe"));
            probe.LastCheck = TimeService.NowDateTime;
        }
        return probe.IsConnected;
    }

    private sealed class Probe
    {
        public bool IsConnected { get; set; }

        public DateTime LastCheck { get; set; } = new(1990, 1, 1);
    }
}
