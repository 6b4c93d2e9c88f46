/*
 * Registers itself at creation so that Instance can find it, and borrows the sampling check and
 * the start-up from AmplitudeProvider, so both follow one rule. Init has to be called from outside
 * this class.
 */
namespace Tarko;

/// <summary>The sampled analytics for a scene that has no service framework.</summary>
public sealed class AmplitudeController : Component
{
    public static AmplitudeController? Instance => App.FindService<AmplitudeController>();

    private static ISampledAnalytics Service => App.Service<ISampledAnalytics>();

    public void Init()
    {
        App.Log.Info("Init AmplitudeController...");
        if (!AmplitudeProvider.TakesPart())
            return;
        AmplitudeProvider.StartService();
        UpdatePrivacy();
        Service.Upload();
    }

    public void UpdatePrivacy()
    {
        // The off switch alone decides here, not the sample, so the flag is set on an unsampled
        // install too.
        if (!AmplitudeSettings.GetSettings().off_v2)
            Service.ChildDataControl = SavesManager.getI.restrict_analytic;
    }

    public void SendCustomEvent(string eventName, EventData? data)
    {
        if (AmplitudeProvider.TakesPart())
            Service.LogEvent(eventName, data);
    }

    protected override void OnCreate() => App.Provide(this);
}
