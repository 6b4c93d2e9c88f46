/*
 * Requests immersive mode twice at start, one frame apart, and again whenever the app gains focus
 * or resumes. The requests go through ApplyImmersive, which turns a failure into a warning so that
 * the game runs on.
 */
namespace Tarko;

/// <summary>Keeps asking for the whole screen, since a phone brings its bars back whenever the game has been away.</summary>
public sealed class ForceImmersiveModeFull : Component
{
    public bool persistAcrossScenes = true;

    public void ApplyImmersive()
    {
        try
        {
            App.Service<IAndroidBridge>().EnterImmersiveMode();
        }
        catch (Exception exception)
        {
            App.Log.Warning("ApplyImmersive failed: " + exception.Message);
        }
    }

    protected override void OnCreate()
    {
        // Without this the component would go with its scene, and the later requests would stop.
        if (persistAcrossScenes)
            Owner.KeepAcrossScenes();
    }

    protected override void OnStart() => StartRoutine(ApplyTwice);

    protected override void OnAppFocus(bool hasFocus)
    {
        if (hasFocus)
            ApplyImmersive();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            ApplyImmersive();
    }

    private Routine ApplyTwice()
    {
        ApplyImmersive();
        yield return Wait.Frame;
        ApplyImmersive();
    }
}
