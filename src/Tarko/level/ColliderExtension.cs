namespace Tarko;

/// <summary>Relays the contacts of its object as events, each with the other collider, to a script further up.</summary>
public sealed class ColliderExtension : Component
{
    public event Action<Collider>? onColliderEnter_evnt;

    public event Action<Collider>? onColliderExit_evnt;

    public event Action<Collider>? onColliderStay_evnt;

    /// <summary>Raised only by <see cref="OnColliderOut2D"/>, never by a contact.</summary>
    public event Action<Collider>? onColliderOut_evnt;

    public event Action<Collider>? onCollisionEnter_evnt;

    public void OnColliderOut2D(Collider other) => onColliderOut_evnt?.Invoke(other);

    protected override void OnTriggerEnter(Collider other) => onColliderEnter_evnt?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onColliderExit_evnt?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => onColliderStay_evnt?.Invoke(other);

    protected override void OnCollisionEnter(Collider other) => onCollisionEnter_evnt?.Invoke(other);
}
