namespace Tarko.Engine;

/// <summary>The edges of a picture that keep their size when it is stretched.</summary>
internal readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public static Borders operator /(Borders borders, float by) =>
        new(borders.Left / by, borders.Top / by, borders.Right / by, borders.Bottom / by);
}
