using Microsoft.Xna.Framework.Graphics;

namespace Tarko.Desktop;

/// <summary>Draws a list of quads on the graphics device, in as few calls as their order allows.</summary>
internal sealed class QuadPainter(GraphicsDevice device) : IDisposable
{
    private const int MostQuadsPerCall = 512;
    private const int Corners = 4;

    /// <summary>Textures are sent up in strips, so that no copy of a whole backdrop is left for the garbage collector.</summary>
    private const int TexelsPerStrip = 128 * 1024;

    private const uint GlBgra = 0x80e1;
    private const uint GlUnsignedByte = 0x1401;

    private static readonly short[] Indices =
    [
        .. from quad in Enumerable.Range(0, MostQuadsPerCall)
           from corner in new[] { 0, 1, 2, 2, 1, 3 }
           select (short)(quad * Corners + corner),
    ];

    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostQuadsPerCall * Corners];
    private readonly uint[] strip = new uint[TexelsPerStrip];
    private readonly TextureReleases releases = new(device);

    private (int Textures, long Bytes) sent;

    /// <summary>A driver compiles its shaders at the first draw of each kind. This has it do so while the game is still loading.</summary>
    public void WarmUp()
    {
        using var texture = new Texture2D(device, 3, 3);
        BeginFrame();
        foreach (var sampler in new[] { SamplerState.LinearClamp, SamplerState.PointClamp })
        {
            device.SamplerStates[0] = sampler;
            DrawVertices(quads: 1, texture, isOpaque: true);
            DrawVertices(quads: 1, texture, isOpaque: false);
        }
    }

    public void Paint(DrawList list)
    {
        // Sent before anything is drawn: a software driver may have to finish what it was given so far before each one.
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Raster.Texture is null)
                quad.Raster.MoveTo(Upload(quad.Raster));
        }
        BeginFrame();
        for (var quads = list.Quads; !quads.IsEmpty;)
        {
            var count = 1;
            while (count < Math.Min(quads.Length, MostQuadsPerCall) && ShareState(quads[0], quads[count]))
                count++;
            Paint(quads[..count]);
            quads = quads[count..];
        }
    }

    /// <summary>
    /// How much of the window the frame painted so far covers, read back from the driver: a driver that has not caught up
    /// with the window's size paints into a smaller buffer, and what lies beyond that buffer reads back as nothing. It waits
    /// for the painting to end, which the swap would wait for anyway. Null when the driver cannot be asked.
    /// </summary>
    public unsafe (int Width, int Height)? MeasurePainted()
    {
        var readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, uint*, void>)Sdl.GlFunction("glReadPixels");
        if (readPixels == null)
            return null;
        var buffer = device.PresentationParameters;
        var (row, column) = (new uint[buffer.BackBufferWidth], new uint[buffer.BackBufferHeight]);

        // The lowest row and the left column, which a smaller buffer shares with the whole one, in the order of the buffer's
        // own bytes: a software driver would convert them to another order slowly.
        fixed (uint* texels = row)
            readPixels(0, 0, row.Length, 1, GlBgra, GlUnsignedByte, texels);
        fixed (uint* texels = column)
            readPixels(0, 0, 1, column.Length, GlBgra, GlUnsignedByte, texels);
        return (row.Count(texel => texel != 0), column.Count(texel => texel != 0));
    }

    /// <summary>How many textures have been sent up since the last call, and their bytes.</summary>
    public (int Textures, long Bytes) TakeSent()
    {
        var taken = sent;
        sent = default;
        return taken;
    }

    public Texture2D Upload(Raster raster)
    {
        // What was let go of goes first, so that a new scene's rasters take the place of the last one's. A software driver
        // frees a deleted texture at its next command that draws, such as a clear of the back buffer, which the frame redoes.
        if (releases.DeleteNow())
            device.Clear(Premultiplied(DrawList.Background));
        var texture = new Texture2D(device, raster.Width, raster.Height);
        sent = (sent.Textures + 1, sent.Bytes + raster.Texels.Length * sizeof(uint));
        var rowsPerStrip = TexelsPerStrip / raster.Width;
        for (var top = 0; top < raster.Height; top += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, raster.Height - top);
            raster.Texels.Slice(top * raster.Width, rows * raster.Width).CopyTo(strip);
            texture.SetData(0, new Xna.Rectangle(0, top, raster.Width, rows), strip, 0, rows * raster.Width);
        }
        return texture;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    private static bool ShareState(in Quad a, in Quad b) =>
        a.Raster == b.Raster && a.IsOpaque == b.IsOpaque && a.Clip == b.Clip && IsSharp(a) == IsSharp(b);

    /// <summary>
    /// Whether each texel falls squarely on a pixel, upright and at its own size, as a backdrop and whatever stands still do.
    /// Filtering then gives every pixel its own texel, and the nearest texel gives the same for much less: a software driver
    /// spends most of a frame filtering.
    /// </summary>
    private static bool IsSharp(in Quad quad)
    {
        var toWindow = quad.ToWindow;
        return toWindow.M12 == 0 && toWindow.M21 == 0 && MathF.Abs(toWindow.M11) == 1 && MathF.Abs(toWindow.M22) == 1
            && toWindow.M31 == MathF.Round(toWindow.M31) && toWindow.M32 == MathF.Round(toWindow.M32);
    }

    private static Xna.Color Premultiplied(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    private static VertexPositionColorTexture Corner(in Quad quad, int corner)
    {
        var texel = Vector2.Lerp(quad.Source.Min, quad.Source.Max, new Vector2(corner % 2, corner / 2));
        return new VertexPositionColorTexture(
            Vector2.Transform(texel, quad.ToWindow).AtDepth(0),
            Premultiplied(quad.Tint),
            texel / new Vector2(quad.Raster.Width, quad.Raster.Height));
    }

    private void BeginFrame()
    {
        device.Clear(Premultiplied(DrawList.Background));
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    private void Paint(ReadOnlySpan<Quad> batch)
    {
        for (var i = 0; i < batch.Length * Corners; i++)
            vertices[i] = Corner(batch[i / Corners], i % Corners);
        var (raster, clip) = (batch[0].Raster, batch[0].Clip);
        device.ScissorRectangle = new Xna.Rectangle((int)clip.Min.X, (int)clip.Min.Y, (int)clip.Width, (int)clip.Height);
        device.SamplerStates[0] = IsSharp(batch[0]) ? SamplerState.PointClamp : SamplerState.LinearClamp;
        DrawVertices(batch.Length, (Texture2D)raster.Texture!, batch[0].IsOpaque);
    }

    private void DrawVertices(int quads, Texture2D texture, bool isOpaque)
    {
        device.Textures[0] = texture;
        device.BlendState = isOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * Corners, Indices, 0, quads * 2);
    }
}
