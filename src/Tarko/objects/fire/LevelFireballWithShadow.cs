namespace Tarko;

/// <summary>Waits in the sky. On its event a shadow pulses where it will land, and then it drops.</summary>
public sealed class LevelFireballWithShadow : Fireball
{
    public const int EVENT_TO_ACTIVATE = 0;
    public const int EVENT_ON_CRASHED = 0;

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeShadow = 1;

    /// <summary>Seconds from the event.</summary>
    public float timeBeforeFalling = 2;

    public Sprite shadow => Shadow.Sprite;

    private LandingShadow Shadow => field ??= new(this, Whole.Get<Sprite>("shadow"));

    /// <summary>The object that holds the ball and its shadow.</summary>
    private SceneObject Whole => Owner.Parent ?? Owner;

    public override void configurate()
    {
        base.configurate();
        Shadow.Hide();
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
        Shadow.Hide();
        Owner.FindChild("colliders/physics")?.Destroy();
        BurnAway("Fireball_Explosion");
    }

    protected override void onTriggerEnter(Collider other)
    {
        // The balls of one wave wait side by side in the sky and fall together: they pass through one another.
        if (other.Grandparent?.Find<LevelFireballWithShadow>() is not null)
            return;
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
        Shadow.Show();
    }

    private void fallDown()
    {
        turnOnParticleEffect();
        IsKinematic = false;
        PlaySound("Fireball_Falling");
        Shadow.FadeOut();
    }
}
