/*
 * Waits for the event in slot 0, then sets the wheel's velocity on every frame until a named clone
 * touches the trigger and sets off the shot. SetFree and Shoot each drop their own subscription
 * before acting, so each happens once.
 */
namespace Tarko;

/// <summary>The caged archer. Once freed he rolls to where his bow lies, and shoots.</summary>
public sealed class LevelRobinHood : RollingArcher
{
    public const int EVENT_TO_ACTIVATE = 0;

    public bool isMoving { get; private set; }

    private LevelTrigger trigger => field ??= App.Scenes.Get("robin_hood_trigger").Get<LevelTrigger>();

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += Shoot;
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_ACTIVATE, SetFree);

    protected override void OnFrame()
    {
        if (isMoving)
            Roll();
    }

    protected override void OnCue(string cue)
    {
        App.Log.Info(cue);
        if (cue is "snd_6")
            PlaySound("RH_shoots");
    }

    private void SetFree(object? sender)
    {
        StopListeningToSlot(EVENT_TO_ACTIVATE, SetFree);
        Loop("animal2_freedom");
        isMoving = true;
    }

    private void Shoot(Collider other)
    {
        // Colliders are matched by their parent's name; any other leaves the subscription
        // standing, and the trigger goes on waiting.
        if (other.Owner.Parent?.Name != "robin_hood3(Clone)")
            return;
        trigger.onColliderEnter_evnt -= Shoot;
        trigger.Owner.Destroy();
        // The final loop starts from the completion callback, since starting it here would replace
        // the shot.
        PlayOnce("Robinhood3_shot", then: () => Loop("Robinhood3_final_statics"));
        App.Scenes.Find("bow_and_arrow")?.Destroy();
    }
}
