namespace Tarko.Engine;

/// <summary>A piece of a raster, placed in the window. Texels and pixels both count from the upper left.</summary>
/// <param name="Source">The piece, in texels.</param>
/// <param name="ToWindow">From texels to the window's pixels.</param>
/// <param name="Tint">Multiplies the texels; every channel lies between 0 and 1.</param>
/// <param name="Clip">The whole pixels outside which nothing is drawn.</param>
/// <param name="IsOpaque">It hides what is behind it, so it can be drawn without blending.</param>
public readonly record struct Quad(Raster Raster, Rect Source, Matrix3x2 ToWindow, Color Tint, Rect Clip, bool IsOpaque = false);
