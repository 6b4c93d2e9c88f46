namespace Tarko.Engine;

/// <summary>A bone and its slot in one. Places are in the rig's art pixels, y down.</summary>
internal sealed record RigPart
{
    /// <summary>Its id; a borrowed part has the borrower's id and "/" in front.</summary>
    public required string Name { get; init; }

    /// <summary>The number of the part it hangs on, always lower than its own; -1 for the whole figure.</summary>
    public required int Parent { get; init; }

    /// <summary>From the coordinates inside its group to the rig's.</summary>
    public required Matrix3x2 Inside { get; init; }

    /// <summary>From the coordinates around its group to the rig's.</summary>
    public required Matrix3x2 Around { get; init; }

    /// <summary>Lazy, because finding the middle of a drawing means painting it.</summary>
    public required Lazy<Vector2> Pivot { get; init; }

    /// <summary>The window outside which nothing of it, or of what hangs on it, is drawn. It moves with the part.</summary>
    public Rect? Window { get; init; }

    public bool IsHidden { get; init; }

    /// <summary>Set on one of its parent's alternatives: the attachment name under which it shows.</summary>
    public string? Alternative { get; init; }

    /// <summary>The names of its own alternatives.</summary>
    public string[] Alternatives { get; init; } = [];

    /// <summary>What it shows when nothing says otherwise.</summary>
    public string? Attachment { get; init; }

    /// <summary>It holds nothing but alternatives, if even those, so code may choose what it shows.</summary>
    public bool IsSlot { get; init; }

    /// <summary>What the pose does to the part's drawing, before its parent's pose has its turn.</summary>
    public Matrix3x2 Transform(Vector2 move, float degrees, Vector2 scale)
    {
        var shift = Matrix3x2.CreateTranslation(Vector2.TransformNormal(move, Around));
        if (degrees == 0 && scale == Vector2.One)
            return shift;
        var frame = Frame;
        Matrix3x2.Invert(frame, out var intoFrame);
        return intoFrame * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * frame * shift;
    }

    /// <summary>Its own axes, standing on its pivot.</summary>
    public Matrix3x2 Frame => Inside with { Translation = Pivot.Value };
}

/// <summary>Something drawn for a part: a run of its shapes or, without a picture, whichever global picture it shows.</summary>
/// <param name="Place">From the pixels of the picture's file to the rig's.</param>
internal readonly record struct RigPiece(int Part, Picture? Picture, Matrix3x2 Place);
