namespace Tarko;

/// <summary>Makes a collider in the shape of its object's sprite, which itself is shown only for debugging.</summary>
public sealed class CustomCollider : Component
{
    public bool isTrigger;
    public bool isDynamicMovable;

    private Sprite Shape => field ??= Get<Sprite>();

    protected override void OnCreate()
    {
        Collider collider = Shape.PictureName == "square"
            ? new BoxCollider { Size = Shape.Scale }
            : new CircleCollider { Radius = Shape.Scale.X / 2 };
        collider.IsTrigger = isTrigger;
        collider.Material = PhysicsMaterial.Load(isDynamicMovable ? "physics/movable_dynamic" : "physics/all");
        Owner.Add(collider);
    }

    protected override void OnFrame() => Shape.Visible = LevelParams.getInstance().toShowDebug;
}
