/*
 * Follows the pointer each frame, looks up the tap zones beneath it and plays the animation that
 * the nearest one names. At start it registers itself as a service and then disables itself, so
 * its frames run only once something enables it.
 */
namespace Tarko;

/// <summary>A drawn pointer that turns into a hand over whatever can be tapped. It starts switched off.</summary>
public sealed class UICursor : Component
{
    /// <summary>Its animations are named like the cursor states.</summary>
    public required SkeletonAnimation graphix;

    public string currentState = UI_TouchClickZone.Arrow;
    public bool turn = true;

    public static UICursor? cursorInstance => App.FindService<UICursor>();

    public static UICursor? getI => cursorInstance;

    public void Turn(bool turn)
    {
        this.turn = turn;
        App.Screen.ShowsPointer = !turn;
    }

    public void checkObjectsUnderCursor()
    {
        // The smallest Z is nearest the camera, so the front zone wins where several overlap.
        var nearest = App.Input.BoxesAt(App.Input.Pointer)
            .Select(static box => box.Owner.Find<UI_TouchClickZone>())
            .OfType<UI_TouchClickZone>()
            .MinBy(static zone => zone.Owner.Position.Z);
        changeState(nearest?.cursorState ?? UI_TouchClickZone.Arrow);
    }

    public void changeState(string state)
    {
        // Checked every frame: without this the forced state would keep restarting the same
        // animation.
        if (state == currentState)
            return;
        currentState = state;
        graphix.SetState(state, graphix.Loop, forced: true);
    }

    protected override void OnStart()
    {
        App.Provide(this);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!turn)
            return;
        App.Screen.ShowsPointer = false;
        Owner.MoveTo(App.Input.Pointer);
        checkObjectsUnderCursor();
    }
}
