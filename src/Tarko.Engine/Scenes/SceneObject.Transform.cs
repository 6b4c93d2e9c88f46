namespace Tarko.Engine;

// Units are world units with y up; z is depth, nearer to the camera when smaller; angles are degrees counter-clockwise.
public sealed partial class SceneObject
{
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private bool isWorldStale = true;

    public Vector3 LocalPosition { get; set { field = value; Moved(); } }

    public float LocalRotation { get; set { field = value; Moved(); } }

    public Vector2 LocalScale { get; set { field = value; Moved(); } } = Vector2.One;

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY), value.Z - Parent.Position.Z);
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public Vector2 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        private set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value / inherited;
        }
    }

    /// <summary>From this object's space to the world's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (isWorldStale)
                RefreshWorld();
            return worldMatrix;
        }
    }

    /// <summary>From this object's space to its parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            matrix.Translation = LocalPosition.XY;
            return matrix;
        }
    }

    // Under a mirrored parent a turn goes the other way round.
    private float Handedness => WorldMatrix.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Moves the object in the world's x and y, keeping its depth.</summary>
    public void MoveTo(Vector2 position) =>
        LocalPosition = (Parent?.ToLocal(position) ?? position).AtDepth(LocalPosition.Z);

    private void RefreshWorld()
    {
        worldMatrix = LocalMatrix;
        worldZ = LocalPosition.Z;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldZ += Parent.worldZ;
        }
        isWorldStale = false;
    }

    private void Moved()
    {
        if (isWorldStale)
            return;
        isWorldStale = true;
        foreach (var child in children)
            child.Moved();
    }
}
