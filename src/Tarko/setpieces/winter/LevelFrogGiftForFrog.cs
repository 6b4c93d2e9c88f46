namespace Tarko;

/// <summary>
/// The frog's surprise parcel. It sits on the frog itself; when <see cref="eventName"/> says the parcel has landed on it,
/// the snowdrift "Mask_For_Frog" changes sides (behind the frog to in front of it, or back), so the flattened frog looks
/// pressed into the snow, the ground cracks, the frog shouts and the box thuds, and once its present animation ends the
/// frog lies flat in <see cref="PressedIdle"/>.
/// </summary>
public sealed class LevelFrogGiftForFrog : EventComponent
{
    public const string MaskName = "Mask_For_Frog";
    public const string PressedIdle = "pressed_idle";

    [Hears]
    public string eventName = "";

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public SceneObject MaskToUp => field ??= App.Scenes.Get(MaskName);

    protected override void OnCreate()
    {
        if (eventName.Length > 0)
            Listen(eventName, onGift);
    }

    // Each event turns the drift over again and sounds again: a second parcel undoes the first's masking.
    private void onGift(object? sender)
    {
        MaskToUp.LocalPosition = MaskToUp.LocalPosition with { Z = -MaskToUp.LocalPosition.Z };
        var frog = Get<LevelFrog>();
        frog.PlaySound("GroundIsBroken");
        frog.PlaySound("FrogIsShouting");
        frog.PlaySound("BoxDropped");
        graphix.OnceComplete(() => graphix.SetState(PressedIdle, loop: true));
    }
}
