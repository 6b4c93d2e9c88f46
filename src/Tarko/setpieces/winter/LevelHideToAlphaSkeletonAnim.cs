namespace Tarko;

/// <summary>
/// Something drawn that stands in the way of the player's eye until <see cref="EventName"/>: then its child "graphics" goes,
/// at once and for good. Without an event name it never goes.
/// </summary>
public sealed class LevelHideToAlphaSkeletonAnim : EventComponent
{
    [Hears]
    public string EventName = "";

    // Kept for levels that set them; it goes at once, without a fade or a drift.
    public float moveSpeed;
    public float alphaSpeed;
    public float textAlphaSpeed;
    public SkeletonAnimation? graphics;

    protected override void OnStart()
    {
        if (EventName.Length > 0)
            Listen(EventName, hide);
    }

    private void hide(object? sender)
    {
        StopListening(EventName, hide);
        Child("graphics").SetActive(false);
    }
}
