namespace Tarko;

/// <summary>A plate in the floor that whatever lies on it holds down.</summary>
public sealed class LevelPhysicsButton : LevelObject
{
    public const int EVENT_IS_PRESSED = 0;
    public const int EVENT_IS_UNPRESSED = 1;
    public const int EVENT_IS_CHANGED = 2;

    private const float SpringBackSeconds = 0.5f;

    /// <summary>It comes up again when nothing lies on it any more.</summary>
    public bool isReturnButton;

    public SceneEvent onPressed = new();

    private readonly List<Collider> currentColliders = [];

    public event Action<LevelPhysicsButton>? onPressed_evnt;

    public event Action<LevelPhysicsButton>? onUnpressed_evnt;

    public bool isPressed { get; private set; }

    private SpriteAnimator spriteAnimator => field ??= Get<SpriteAnimator>("graphics");

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onTriggerEnter2D;
        FirstRelay.onColliderExit_evnt += onTriggerExit2D;
    }

    public bool pressed() => isPressed;

    public void pressButton(object? sender = null) => buttonPressed(toUnpress: false);

    public void unpressButton(object? sender = null) => buttonUnpressed();

    /// <param name="toUnpress">A blow, not a weight: a returning button springs back by itself.</param>
    public void buttonPressed(bool toUnpress)
    {
        if (isPressed)
            return;
        isPressed = true;
        PostSlot(EVENT_IS_PRESSED);
        PostSlot(EVENT_IS_CHANGED);
        spriteAnimator.Play("press");
        onPressed_evnt?.Invoke(this);
        PlaySound("ButtonGround_On");
        if (toUnpress && isReturnButton)
            Invoke(buttonUnpressed, SpringBackSeconds);
        onPressed.Invoke();
    }

    public void buttonUnpressed()
    {
        if (!isPressed)
            return;
        isPressed = false;
        PostSlot(EVENT_IS_UNPRESSED);
        PostSlot(EVENT_IS_CHANGED);
        spriteAnimator.Play("unpress");
        onUnpressed_evnt?.Invoke(this);
        PlaySound("ButtonGround_Off");
    }

    // The hero swaps these when he hides, so it is his sensor that counts.
    private static bool IsHeroState(Collider collider) => collider.Owner.Parent?.Name == "physics_states";

    private void onTriggerEnter2D(Collider other)
    {
        if (IsHeroState(other) || other.IsHeld || currentColliders.Contains(other))
            return;

        // A trigger that has vanished, such as a fireball's, has sent no exit.
        currentColliders.RemoveAll(static gone => gone.IsDestroyed);
        currentColliders.Add(other);
        if (currentColliders.Count == 1)
            buttonPressed(toUnpress: false);
    }

    private void onTriggerExit2D(Collider other)
    {
        if (IsHeroState(other))
            return;
        currentColliders.Remove(other);
        if (isReturnButton && currentColliders.Count == 0)
            buttonUnpressed();
    }
}
