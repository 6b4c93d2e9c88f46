namespace Tarko;

/// <summary>A glass of juice. The hero drinks when he touches it, and at the table it hops out of his way.</summary>
public sealed class LevelTutorialJuice : LevelObject
{
    private const string TableZone = "Juice Trigger";

    /// <summary>How far back the table stands, so that he passes in front of the glass.</summary>
    private const float TableDepth = 2;

    private ColliderExtension trigger => field ??= Get<ColliderExtension>();

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        graphix.Animation = "juice_has";
        trigger.onColliderEnter_evnt += OnTouched;
    }

    private void OnTouched(Collider other)
    {
        if (other.isTarkoSensor)
        {
            graphix.Animation = "drinks";
            PlaySound("tarko_drinks");
        }
        else if (other.Grandparent is { Name: TableZone })
        {
            HopOntoTable();
        }
    }

    private void HopOntoTable()
    {
        PlaySound("glass_put");
        graphix.Animation = "jumps_on_the_table";
        IsKinematic = true;
        FirstCollider.SetActive(false);
        trigger.onColliderEnter_evnt -= OnTouched;
        Owner.Position += TableDepth * Vector3.UnitZ;
    }
}
