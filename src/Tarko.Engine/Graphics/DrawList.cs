namespace Tarko.Engine;

/// <summary>One frame as a list of textured quads.</summary>
public sealed class DrawList
{
    /// <summary>Draws the picture with its pivot at the origin of <paramref name="toWorld"/>.</summary>
    public void Add(Picture picture, in Matrix3x2 toWorld, Color tint) => throw new NotImplementedException();
}
