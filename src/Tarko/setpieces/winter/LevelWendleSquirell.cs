namespace Tarko;

/// <summary>
/// The quarrelling squirrels, an animated prop. Besides what every such prop does with its keyed events, "snd1" is the slap
/// and "snd2" the making up. Those two sound straight through the game's sounds, so a level that silences the prop still
/// hears them whenever the player has sounds on.
/// </summary>
public sealed class LevelWendleSquirell : LevelInteractiveAnimation
{
    public override void configurate() => base.configurate();

    protected override void onAnimationEvent(RigEvent keyed)
    {
        base.onAnimationEvent(keyed);
        switch (keyed.Name)
        {
            case "snd1":
                SoundsManager.getI.callAction("Face_punch_01");
                break;
            case "snd2":
                SoundsManager.getI.callAction("tarko_inlove");
                break;
        }
    }
}
