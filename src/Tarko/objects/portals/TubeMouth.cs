namespace Tarko;

/// <summary>Points a tube, which is made with its mouth to the left, and sends travellers out that way.</summary>
public sealed class TubeMouth : Component
{
    public Side toward;

    /// <summary>Units per second at which a bubble leaves.</summary>
    public float bubbleSpeed = 1;

    public enum Side { Left, Right, Up, Down }

    protected override void OnLoaded()
    {
        var (rotation, mirror) = toward switch
        {
            Side.Left => (0, 1),
            Side.Right => (0, -1),
            Side.Up => (90, -1),
            _ => (90, 1),
        };
        foreach (var part in new[] { Child("graphics"), Child("colliders") })
            (part.LocalRotation, part.LocalScale) = (rotation, new Vector2(mirror, 1));

        var tube = Get<LevelPortal>();
        tube.speedForTarkoInBubble = new Vector2(-mirror * bubbleSpeed, 0).Rotated(rotation);
        if (toward is Side.Up or Side.Down)
            return;

        // He went in heading for the closed end, and would come out heading for this one's.
        tube.tarkoFlipOnShow |= this.Partner()?.toward == toward;
        tube.LetsOutToTheLeft = toward == Side.Left;
    }
}
