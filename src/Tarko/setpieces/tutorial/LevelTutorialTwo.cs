namespace Tarko;

/// <summary>The wardrobe lesson: holds the hero in front of the wardrobe, opens it, and wins the level once it has closed.</summary>
[Posts(LessonShownEvent, Level.CompletedEvent)]
public sealed class LevelTutorialTwo : EventComponent
{
    private const string LessonShownEvent = "Show_Shop_Tutorial";
    private const float CompleteSeconds = 1;

    /// <summary>The zone in which the lesson begins.</summary>
    public required ColliderExtension trigger;

    protected override void OnCreate() => trigger.onColliderEnter_evnt += onTriggerEnter;

    private void onTriggerEnter(Collider other)
    {
        if (other.Hero is not { } hero)
            return;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        hero.IsKinematic = true;
        UI_Shop.add(isTutorialMode_in: true).toClose_evnt += onShopClosed;
        UI_Overlay.add();
    }

    private void onShopClosed(UI_Shop shop)
    {
        UI_Overlay.remove();
        Invoke(completeLevel, CompleteSeconds);
    }

    private void completeLevel()
    {
        Post(LessonShownEvent);
        Post(Level.CompletedEvent);
    }
}
