namespace Tarko;

/// <summary>How a contact handler tells what has touched it.</summary>
public static class ColliderIdentity
{
    extension(Collider collider)
    {
        /// <summary>The hero has several colliders; this is the one that counts as him.</summary>
        public bool isTarkoSensor => collider.Owner is { Name: "sensor", Parent.Name: "tarko" };

        /// <summary>The hero, if this is his sensor: <c>if (other.Hero is { } hero)</c>.</summary>
        public TarkoController? Hero => collider.isTarkoSensor ? collider.Owner.Parent?.Find<TarkoController>() : null;

        /// <summary>His shadow, if this is its sensor.</summary>
        public LevelTarkoShadow? Shadow =>
            collider.Owner is { Name: "sensor", Parent.Name: LevelTarkoShadow.ObjectName } ? collider.Owner.Parent?.Find<LevelTarkoShadow>() : null;

        /// <summary>As a rule the level object itself, since colliders sit at "object/colliders/collider".</summary>
        public SceneObject? Grandparent => collider.Owner.Parent?.Parent;

        public bool IsGround => collider.Grandparent?.Name == "ground";

        /// <summary>It belongs to a kinematic body, and so has no weight to put on a button or a spring.</summary>
        public bool IsHeld =>
            collider.Owner.Parent?.Find<Body>() is { IsKinematic: true } || collider.Grandparent?.Find<Body>() is { IsKinematic: true };
    }
}
