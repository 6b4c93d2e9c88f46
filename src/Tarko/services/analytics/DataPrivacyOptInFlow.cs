namespace Tarko;

public static class DataPrivacyOptInFlow
{
    /// <summary>Until the player has agreed to more, the engine analytics limits its tracking.</summary>
    public static void InitStepOne() => App.Service<IEngineAnalytics>().LimitsUserTracking = true;
}
