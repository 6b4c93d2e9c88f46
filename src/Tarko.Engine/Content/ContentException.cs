namespace Tarko.Engine;

/// <summary>A fault in a content file.</summary>
public sealed class ContentException : Exception
{
    public ContentException(SourceLine where, string problem) : base($"{where}: {problem}") => Where = where;

    /// <summary>For a component that refuses its values: the loader adds the line of the field, or else of the component.</summary>
    public ContentException(string problem, string? field = null) : base(problem) => Field = field;

    public SourceLine? Where { get; }

    internal string? Field { get; }
}
