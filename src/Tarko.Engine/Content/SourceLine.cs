namespace Tarko.Engine;

public readonly record struct SourceLine(string File, int Line)
{
    /// <summary>Reads what this line asks for. A fault that names no line of its own is laid to this one.</summary>
    internal T Blame<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ContentException exception) when (exception.Where is null)
        {
            throw new ContentException(this, exception.Message);
        }
    }

    public override string ToString() => $"{File}:{Line}";
}
