namespace Tarko.Engine;

internal interface ISampleSource
{
    /// <summary>Adds the next <see cref="Voice.Block"/> samples, left (x) and right (y). False after the last.</summary>
    bool AddTo(Span<Vector2> block);
}
