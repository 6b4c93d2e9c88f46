namespace Tarko;

/// <summary>The arrow on the turn button. It only shows the turn: the hero hears the button's event by himself.</summary>
public sealed class UI_LevelReverseButton : Component
{
    public required SkeletonAnimation arrow;

    private TarkoController? _tarkoController;

    public bool isFlipped { get; private set; }

    // Found even while he still waits behind the entrance door.
    private TarkoController? tarkoController => _tarkoController ??= TarkoController.Current;

    protected override void OnStart()
    {
        if (tarkoController is not { } hero)
            return;
        isFlipped = hero.isFlipped;
        Rest();
        Get<BaseUIItem>().onPressed_evnt += Swing;
    }

    private void Swing(BaseUIItem button)
    {
        if (tarkoController is not { isBlocked: false, isInBubble: false } hero)
            return;
        isFlipped = !hero.isFlipped;
        arrow.SetState(isFlipped ? "click_left_to_right" : "click_right_to_left", loop: false, forced: true);
        arrow.OnceEnd(Rest);
    }

    private void Rest() => arrow.SetState(isFlipped ? "right" : "left", loop: false, forced: true);
}
