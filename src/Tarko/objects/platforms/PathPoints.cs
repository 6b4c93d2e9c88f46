namespace Tarko;

/// <summary>Lets a level write a path as a list: it becomes this object's children, and the traveller is put on it.</summary>
public sealed class PathPoints : Component
{
    public required Vector2[] points;

    /// <summary>It starts on its current point.</summary>
    public LevelMovablePlatform? traveller;

    protected override void OnLoaded()
    {
        if (points.Length < 2)
            throw new ContentException("a path needs two points or more", nameof(points));
        foreach (var point in points)
            new SceneObject("point", Owner).LocalPosition = point.AtDepth(0);
        if (traveller is null)
            return;

        if (traveller.currentPoint < 0 || traveller.currentPoint >= points.Length)
            throw new ContentException($"the path has no point {traveller.currentPoint}", nameof(points));
        if (traveller.useRotationTool && !SuitsWheel(traveller.isVerticalMoving))
            throw new ContentException("a wheel's path is left end, start, right end; or top, start, bottom", nameof(points));
        traveller.Owner.MoveTo(Owner.ToWorld(points[traveller.currentPoint]));
    }

    private bool SuitsWheel(bool isUpright) => points is [var first, _, var last] && (isUpright ? first.Y > last.Y : first.X < last.X);
}
