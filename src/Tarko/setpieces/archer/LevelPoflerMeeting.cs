/*
 * Runs the sheriff's scene with two triggers and a money bubble. One trigger makes him ask for the
 * toll, the other makes him stop, and isShowMoney keeps either step from running twice in a row.
 * When the door event arrives, TakeCover ends the asking, destroys the triggers and schedules
 * ClearTheWay, which switches the colliders off.
 */
namespace Tarko;

/// <summary>The sheriff bars the way and asks for a toll, until the archer's door opens and he has to dig himself in.</summary>
[Hears(LevelRobinHoodMeeting.DoorOpenedEvent)]
public sealed class LevelPoflerMeeting : StoryActor
{
    private const float SecondsToClearTheWay = 6.8f;

    private bool isShowMoney;

    private LevelTrigger showTrigger => field ??= App.Scenes.Get("pofler_trigger").Get<LevelTrigger>();

    private LevelTrigger hideTrigger => field ??= App.Scenes.Get("pofler2_trigger").Get<LevelTrigger>();

    private SkeletonAnimation babl_graphics => field ??= App.Scenes.Get("babl_money").Get<SkeletonAnimation>();

    public override void configurate()
    {
        base.configurate();
        Loop("RobinHood2_holds");
        babl_graphics.Enabled = false;
        showTrigger.onTarkoEnter_evnt += _ => AskForToll();
        hideTrigger.onTarkoEnter_evnt += _ => StopAsking();
        Listen(LevelRobinHoodMeeting.DoorOpenedEvent, TakeCover);
    }

    protected override void OnCue(string cue)
    {
        if (cue is "snd_1")
            PlaySound("pofler_laughs");
        else if (cue is "snd_2")
            PlaySound("pofler_scared");
    }

    private void AskForToll()
    {
        if (isShowMoney)
            return;
        isShowMoney = true;
        PlaySound("pofler_hello");
        // The bubble is off until now, so it is switched on before its appearing animation is set.
        SwitchBubble(on: true);
        babl_graphics.SetState("RobinHood2_babl_appears", loop: false, forced: true);
        babl_graphics.OnceComplete(() => babl_graphics.SetState("RobinHood2_babl_statics", loop: true));
    }

    private void StopAsking()
    {
        if (!isShowMoney)
            return;
        isShowMoney = false;
        babl_graphics.SetState("RobinHood2_babl_disappear", loop: false, forced: true);
        // Hiding waits for the disappearing animation to end; switched off at once, the bubble
        // would vanish without it.
        babl_graphics.OnceComplete(() => SwitchBubble(on: false));
    }

    private void SwitchBubble(bool on)
    {
        babl_graphics.Enabled = on;
        babl_graphics.Owner.SetActive(on);
    }

    private void TakeCover(object? sender)
    {
        // Stops listening first, since a second run would reach for triggers already destroyed.
        StopListening(LevelRobinHoodMeeting.DoorOpenedEvent, TakeCover);
        PlayOnce("RobinHood2_shot_squats");

        // Without the triggers nothing else could take the bubble away.
        StopAsking();
        showTrigger.Owner.Destroy();
        hideTrigger.Owner.Destroy();
        // The colliders stay up while he digs in, so the way opens 6.8 seconds after the door
        // event.
        Invoke(ClearTheWay, SecondsToClearTheWay);
    }

    private void ClearTheWay() => Child("colliders").SetActive(false);
}
