namespace Tarko;

/// <summary>Shows nothing but a fin until the hero comes low over its water, and then leaps for him.</summary>
public sealed class LevelFish : Catcher
{
    /// <summary>How far under the hero the leap starts, in units.</summary>
    private const float LeapHeight = 1.5f;

    private const float BiteSeconds = 0.1f;
    private const float SurfacingSeconds = 1.4f;

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public override void configurate()
    {
        base.configurate();
        graphix.Enabled = false;
        trigger.onColliderEnter_evnt += onTriggerEnter;
    }

    private void onTriggerEnter(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        Owner.FindChild("fin")?.SetActive(false);
        Owner.MoveTo(tarko.Owner.Position.XY - LeapHeight * Vector2.UnitY);
        PlaySound("Fish_CoughtTarko");
        MirrorIf(tarko.isFlipped);
        Invoke(removeTarko, BiteSeconds);
        Invoke(Fish_Appears, SurfacingSeconds);
        graphix.Enabled = true;
        setState(graphix.Animation, loop: false, forced: true);
    }

    private void Fish_Appears() => PlaySound("Fish_Appears");
}
