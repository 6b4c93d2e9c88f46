namespace Tarko.Engine;

public enum Anchor { LowerLeft, LowerCenter, LowerRight, MiddleLeft, MiddleCenter, MiddleRight, UpperLeft, UpperCenter, UpperRight }

public static class AnchorExtensions
{
    extension(Anchor anchor)
    {
        /// <summary>Where it lies as seen from the middle: -1, 0 or 1 on each axis.</summary>
        public Vector2 Direction => new((int)anchor % 3 - 1, (int)anchor / 3 - 1);
    }
}
