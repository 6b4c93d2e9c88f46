namespace Tarko;

/// <summary>One row of a <see cref="SpinnerMagnet"/>.</summary>
public sealed class SpinnerElement : Component
{
    /// <summary>In units.</summary>
    public required float height;

    public required Label label;
}
