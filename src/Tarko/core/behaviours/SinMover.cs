namespace Tarko;

/// <summary>Swings its object to and fro between its start and <see cref="moveVector"/> away from there.</summary>
public sealed class SinMover : Component
{
    public Vector2 moveVector;

    /// <summary>In radians per second; a negative speed starts at the far end.</summary>
    public float speed = 1;

    /// <summary>The start in the world; left at zero, it is where the object stands when it first moves.</summary>
    public Vector3 initPos;

    public float timer;
    public bool moving;

    /// <summary>The seconds from one end to the other.</summary>
    public float period => speed == 0 ? 0 : MathF.PI / Math.Abs(speed);

    public void StartMoving()
    {
        if (initPos == Vector3.Zero)
            initPos = Owner.Position;
        timer = -period / 2;
        moving = true;
    }

    public void StopMoving() => moving = false;

    public void ResetToInit() => Owner.Position = initPos;

    protected override void OnFrame()
    {
        if (!moving)
            return;
        Owner.Position = initPos + (moveVector * (MathF.Sin(timer * speed) + 1) / 2).AtDepth(0);
        timer += App.Time.Delta;
    }
}
