namespace Tarko.Engine;

/// <summary>What a timeline changes. Content writes these in lower case.</summary>
internal enum Track { X, Y, Move, Rotate, Scale, Squash, Alpha, Color, Show, Blink, Floor }

/// <summary>A track's value at one moment: up to four numbers, or a name for <see cref="Track.Show"/>.</summary>
internal readonly record struct KeyValue(Vector4 Numbers, string? Name = null);

internal static class Tracks
{
    extension(Track track)
    {
        /// <summary>The value that changes nothing.</summary>
        public KeyValue Rest => new(track.Multiplies ? Vector4.One : Vector4.Zero);

        private bool Multiplies => track is Track.Scale or Track.Squash or Track.Alpha or Track.Color;

        /// <summary>The one value that does what these two do together.</summary>
        public KeyValue Layer(KeyValue under, KeyValue over) =>
            new(track.Multiplies ? under.Numbers * over.Numbers : under.Numbers + over.Numbers, over.Name ?? under.Name);
    }
}
