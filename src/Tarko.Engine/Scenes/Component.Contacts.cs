namespace Tarko.Engine;

// Called after each physics step, for both colliders of a pair, on the collider's object and on its body's object.
public abstract partial class Component
{
    /// <summary>Two colliders, of which at least one is a trigger, have begun to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when a solid collider was switched off or destroyed, but not when a trigger was.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders, of which at least one is on a dynamic body, have begun to touch.</summary>
    protected internal virtual void OnCollisionEnter(Collider other) { }

    protected internal virtual void OnCollisionStay(Collider other) { }

    protected internal virtual void OnCollisionExit(Collider other) { }
}
