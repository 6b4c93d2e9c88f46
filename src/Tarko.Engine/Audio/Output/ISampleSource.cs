namespace Tarko.Engine;

internal interface ISampleSource
{
    /// <summary>Adds the next <see cref="Voice.Block"/> pairs of left (x) and right (y) samples. False when no more will follow.</summary>
    bool AddTo(Span<Vector2> block);
}
