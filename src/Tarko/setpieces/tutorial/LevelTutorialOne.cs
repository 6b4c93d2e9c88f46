namespace Tarko;

/// <summary>The first morning: he is in pyjamas until the dressing screen folds back, and a falling plate startles the bird.</summary>
[Hears(ScreenOpenedEvent)]
public sealed class LevelTutorialOne : EventComponent
{
    private const string ScreenOpenedEvent = "Open_Screen_Door";
    private const string Pyjamas = "pajamas";

    private SkeletonAnimation tv => field ??= App.Scenes.Get("tv_anim").Get<SkeletonAnimation>("graphics");

    private SkeletonAnimation fly_bird2 => field ??= App.Scenes.Get("fly_bird2").Get<SkeletonAnimation>("graphics");

    private LevelTrigger trigger_bird => field ??= App.Scenes.Get("bird_trigger").Get<LevelTrigger>();

    private TarkoController Hero => field ??= App.Scenes.Get("tarko").Get<TarkoController>();

    protected override void OnCreate()
    {
        tv.OnceComplete(() => tv.SetState("working", loop: true, forced: true));
        fly_bird2.Owner.Parent?.SetActive(false);
        Hero.specialSkin = Pyjamas;
        Hero.changeState("in_sink_statics");
        trigger_bird.onColliderEnter_evnt += OnBasketHit;
        Listen(ScreenOpenedEvent, onScreenOpened);
    }

    private void onScreenOpened(object? sender)
    {
        StopListening(ScreenOpenedEvent, onScreenOpened);
        SavesManager.getI.setCurrentSkin(Outfit.Easy);
        Hero.specialSkin = "";

        // The animation alone would have him tread on the spot if he were in bed or in his shell.
        Hero.go();
    }

    private void OnBasketHit(Collider other)
    {
        trigger_bird.onColliderEnter_evnt -= OnBasketHit;
        if (other.Grandparent is not { Name: "plate" })
            return;
        fly_bird2.Owner.Parent?.SetActive(true);
        fly_bird2.SetState("flying", loop: false, forced: true);
        fly_bird2.OnceComplete(() => fly_bird2.SetState("sits", loop: true, forced: true));
        SoundsManager.getI.callAction("bird");
    }
}
