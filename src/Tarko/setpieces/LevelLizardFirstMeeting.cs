/*
 * Decides at creation, from the number of restarts, whether the hint is due, and listens to the
 * trigger only then; the first entry by Tarko's sensor posts the event.
 */
namespace Tarko;

/// <summary>Offers a second hint to a player whom the first lizard keeps beating.</summary>
[Posts(ShowHintEvent)]
public sealed class LevelLizardFirstMeeting : EventComponent
{
    public const string ShowHintEvent = "Show_Hint2";

    private const int RestartsBeforeHint = 2;

    private bool activehint;

    private LevelTrigger appearsTrigger => field ??= App.Scenes.Get("hint2_trigger").Get<LevelTrigger>();

    protected override void OnCreate()
    {
        activehint = SavesManager.getI.numRestart >= RestartsBeforeHint;
        if (activehint)
            appearsTrigger.onColliderEnter_evnt += OnEnter;
    }

    private void OnEnter(Collider other)
    {
        if (!activehint || !other.isTarkoSensor)
            return;
        // Unsubscribed before posting, so a later entry does not post the hint again.
        appearsTrigger.onColliderEnter_evnt -= OnEnter;
        Post(ShowHintEvent);
    }
}
