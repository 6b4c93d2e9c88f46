namespace Tarko;

/// <summary>
/// His shell on glare ice. On other ground the brake in the shell stops him within 0.4 when he hides from a walk; on ice it
/// holds so little that he glides on with the way he had, far along the flat and down the least slope, until the ice ends
/// or a wall stops him. Walking is the same on ice as anywhere: only the shell glides.
/// </summary>
public sealed class ShellOnIce : Component
{
    /// <summary>
    /// Against ground of 0.4 by the geometric mean this leaves 0.028: hidden from a walk he glides about 1.5 units, and
    /// from a run about 7.
    /// </summary>
    private static readonly PhysicsMaterial Gliding = new(Friction: 0.002f);

    private PhysicsMaterial? resting;
    private bool touchedIce;
    private bool isGliding;

    private Collider Shell => Get<CircleCollider>();

    public static bool IsIce(Collider ground) => ground.Owner.Parent?.Parent?.Find<GlareIce>() is not null;

    protected override void OnCollisionEnter(Collider other) => touchedIce |= IsIce(other);

    protected override void OnCollisionStay(Collider other) => touchedIce |= IsIce(other);

    // The contacts of one step decide the next; a changed material is built into the shell at the start of the step.
    protected override void OnPhysicsStep()
    {
        Glide(touchedIce);
        touchedIce = false;
    }

    protected override void OnDisable()
    {
        Glide(false);
        touchedIce = false;
    }

    private void Glide(bool onIce)
    {
        if (onIce == isGliding)
            return;
        isGliding = onIce;
        resting ??= Shell.Material;
        Shell.Material = onIce ? Gliding : resting;
    }
}
