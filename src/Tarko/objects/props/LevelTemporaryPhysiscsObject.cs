namespace Tarko;

/// <summary>A ledge that drops when the hero leaves it, or when he has stood on it too long.</summary>
public sealed class LevelTemporaryPhysiscsObject : LevelPhysicsObject
{
    /// <summary>Seconds that it bears him.</summary>
    public float stayTime = 5;

    private ColliderExtension tarkoTrigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public override void configurate()
    {
        base.configurate();
        tarkoTrigger.onColliderEnter_evnt += OnStepOn;
        tarkoTrigger.onColliderExit_evnt += OnStepOff;
    }

    private void OnStepOn(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        tarkoTrigger.onColliderEnter_evnt -= OnStepOn;
        Invoke(fall, stayTime);
    }

    private void OnStepOff(Collider other)
    {
        if (other.isTarkoSensor)
            fall();
    }

    private void fall()
    {
        tarkoTrigger.onColliderExit_evnt -= OnStepOff;
        CancelInvoke(fall);
        toDinamic();
    }
}
