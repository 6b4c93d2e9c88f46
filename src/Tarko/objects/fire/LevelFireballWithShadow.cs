namespace Tarko;

/// <summary>Waits in the sky. On its event a shadow pulses where it will land, and then it drops.</summary>
public sealed class LevelFireballWithShadow : Fireball
{
    public const int EVENT_TO_ACTIVATE = 0;
    public const int EVENT_ON_CRASHED = 0;

    private const float FadePerFrame = 0.05f;
    private const float PulsePerFrame = 0.01f;
    private const float PalestPulse = 0.7f;

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeShadow = 1;

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeFalling = 2;

    public Sprite shadow => field ??= Whole.Get<Sprite>("shadow");

    /// <summary>The object that holds the ball and its shadow.</summary>
    private SceneObject Whole => Owner.Parent ?? Owner;

    public override void configurate()
    {
        base.configurate();
        shadow.Owner.SetActive(false);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_ACTIVATE, onActivate);

    public void onActivate(object? sender = null)
    {
        StopListeningToSlot(EVENT_TO_ACTIVATE, onActivate);
        Invoke(showShadow, timeBeforeShadow);
        Invoke(fallDown, timeBeforeFalling);
    }

    public void crash()
    {
        CancelInvoke();
        shadow.Owner.SetActive(false);
        Owner.FindChild("colliders/physics")?.Destroy();
        BurnAway("Fireball_Explosion");
    }

    protected override void onTriggerEnter(Collider other)
    {
        var hero = other.Owner.Parent?.Find<TarkoController>() ?? other.Grandparent?.Find<TarkoController>();
        var burnsHero = hero is { isFailed: false };
        if (burnsHero)
            hero?.fire();
        if (Strike(other) || burnsHero)
            crash();
    }

    protected override void onCrashed()
    {
        PostSlot(EVENT_ON_CRASHED);
        Whole.Destroy();
    }

    private void showShadow()
    {
        PlaySound("Shadow_Show");
        (shadow.Color, shadow.Alpha) = (Color.Black, 0);
        shadow.Owner.SetActive(true);
        StartRoutine(showShadowIterator);
    }

    private Routine showShadowIterator()
    {
        for (; shadow.Alpha < 1; shadow.Alpha += FadePerFrame)
            yield return Wait.Frame;
        StartRoutine(attentionIterator);
    }

    private Routine attentionIterator()
    {
        while (true)
        {
            for (; shadow.Alpha > PalestPulse; shadow.Alpha -= PulsePerFrame)
                yield return Wait.Frame;
            for (; shadow.Alpha < 1; shadow.Alpha += PulsePerFrame)
                yield return Wait.Frame;
        }
    }

    private void fallDown()
    {
        turnOnParticleEffect();
        IsKinematic = false;
        PlaySound("Fireball_Falling");
        hideShadow();
    }

    private void hideShadow()
    {
        StopRoutine(showShadowIterator);
        StopRoutine(attentionIterator);
        StartRoutine(hideShadowIterator);
    }

    private Routine hideShadowIterator()
    {
        for (shadow.Color = Color.Black; shadow.Alpha > 0; shadow.Alpha -= FadePerFrame)
            yield return Wait.Frame;
    }
}
