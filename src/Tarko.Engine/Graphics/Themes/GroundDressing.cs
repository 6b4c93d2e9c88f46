/*
 * Scatters ornaments over a piece of ground by the rules of its style. Spread divides a stretch
 * into equal shares with some jitter, and both Spots methods build on it, one along surfaces and
 * one over the bounding box. Inner fits each candidate into the free room or drops it, while Outer
 * attaches pictures to floors and ceilings without such a test. One seeded generator feeds all of
 * this, so the order of calls and draws decides the result.
 */
namespace Tarko.Engine;

/// <summary>A small picture at its place on a piece of ground. The matrix is in art pixels, y down.</summary>
internal readonly record struct Ornament(Picture Picture, Matrix3x2 Place);

/// <summary>Decides where the pebbles, roots and tufts of a piece of ground go.</summary>
internal sealed class GroundDressing(GroundShape shape, GroundStyle style)
{
    // In art pixels.
    private const float Clearance = 5;
    private const float EndMargin = 24;
    /// <summary>
    /// How far an outer ornament's foot is sunk into the ground, so that no gap shows.
    /// </summary>
    private const float Rooting = 2;

    private const float MostTiltRadians = 0.3f;

    /// <summary>
    /// Seeded from the shape, so an equal seed and style give the same ornaments when the calls
    /// come in the same order.
    /// </summary>
    private readonly RandomSource random = new(shape.Seed);

    /// <summary>What lies within the outline, shrunk or left out where the ground is thin.</summary>
    public List<Ornament> Inner()
    {
        var ornaments = new List<Ornament>();
        // Circles already occupied. Ornaments under the cap go first and so have first claim on
        // the room.
        var taken = new List<(Vector2 At, float Radius)>();
        foreach (var scatter in style.UnderCap)
        {
            foreach (var (floor, x) in Spots(shape.Floors, scatter))
            {
                var (picture, top) = (random.Pick(scatter.Pictures), floor.PointAt(x) + new Vector2(0, style.Cap.Depth));
                // The pivot is at the cap's lower edge, but room is measured around the middle,
                // half a picture height further down.
                var drop = new Vector2(0, picture.Bounds.Height * Picture.PixelsPerUnit / 2);
                TryPlace(picture, scatter, top, top + drop, shape.RoomAt(top + drop, 0), 0);
            }
        }
        foreach (var scatter in style.Inside)
        {
            foreach (var at in Spots(scatter))
            {
                var tilt = random.Range(-MostTiltRadians, MostTiltRadians) * scatter.Disorder;
                TryPlace(random.Pick(scatter.Pictures), scatter, at, at, shape.RoomAt(at, style.Cap.Depth + style.Cap.Sag), tilt);
            }
        }
        return ornaments;

        void TryPlace(Picture picture, Scatter scatter, Vector2 pivot, Vector2 middle, float room, float tilt)
        {
            // The distance to the nearest occupied circle or the room in the shape, whichever is
            // less, minus the clearance.
            room = taken.Select(other => Vector2.Distance(other.At, middle) - other.Radius).Append(room).Min() - Clearance;
            var radius = Math.Max(picture.Bounds.Width, picture.Bounds.Height) * Picture.PixelsPerUnit / 2;
            // With a radius of 40 and a room of 30 the scale is at most 0.75. If the scatter's
            // least scale is 0.8, the ornament is left out.
            var scale = Math.Min(random.Range(scatter.Scale.X, scatter.Scale.Y), room / radius);
            if (scale < scatter.Scale.X)
                return;
            taken.Add((middle, radius * scale));
            ornaments.Add(new Ornament(picture, Place(new Vector2(scale), tilt, pivot)));
        }
    }

    /// <summary>What stands on the floors and hangs from the ceilings.</summary>
    public List<Ornament> Outer() =>
    [
        .. style.Above.SelectMany(scatter => Spots(shape.Floors, scatter).Select(spot => Attach(scatter, spot.On, spot.X, Rooting))),
        .. style.Below.SelectMany(scatter =>
            Spots(shape.Ceilings, scatter).Select(spot => Attach(scatter, spot.On, spot.X, -Rooting - style.Lumps))),
    ];

    /// <summary>
    /// Scale, then rotation, then translation: another order would turn or scale the position as
    /// well.
    /// </summary>
    private static Matrix3x2 Place(Vector2 scale, float radians, Vector2 at) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(at);

    /// <summary>
    /// A positive sink moves the foot down into a floor, a negative one up into a ceiling.
    /// </summary>
    private Ornament Attach(Scatter scatter, GroundShape.Surface surface, float x, float sink)
    {
        var scale = random.Range(scatter.Scale.X, scatter.Scale.Y);
        // A disorder of 1 mirrors about half of them, 0 none.
        var mirror = random.Value() < scatter.Disorder / 2 ? -1 : 1;
        var foot = surface.PointAt(x) + new Vector2(0, sink);
        var place = Place(new Vector2(scale * mirror, scale), MathF.Atan(surface.EdgeAt(x).Slope), foot);
        return new Ornament(random.Pick(scatter.Pictures), place);
    }

    /// <summary>
    /// The margin is taken off both ends, so a surface no wider than 48 gets nothing.
    /// </summary>
    private IEnumerable<(GroundShape.Surface On, float X)> Spots(List<GroundShape.Surface> surfaces, Scatter scatter) =>
        surfaces.SelectMany(surface => Spread(surface.Left + EndMargin, surface.Right - EndMargin, scatter).Select(x => (surface, x)));

    /// <summary>
    /// The inner Spread runs anew for each x, so columns differ in their rows and sometimes in
    /// their number.
    /// </summary>
    private IEnumerable<Vector2> Spots(Scatter scatter) =>
        from x in Spread(shape.Box.Min.X, shape.Box.Max.X, scatter)
        from y in Spread(shape.Box.Min.Y, shape.Box.Max.Y, scatter)
        select new Vector2(x + Jitter(scatter) * scatter.Every, y);

    /// <summary>One place in each equal share of a stretch. What is left over gives one more by chance.</summary>
    private IEnumerable<float> Spread(float from, float to, Scatter scatter)
    {
        // A stretch of 100 with one every 40 gives 2.5 + 0.5 = 3, and at a disorder of 1 the
        // jitter makes that 2 or 3.
        var count = to > from ? (int)((to - from) / scatter.Every + 0.5f + Jitter(scatter)) : 0;
        // Jitter of at most 0.4 around the middle keeps each place within its own share while
        // disorder is at most 1.
        for (var i = 0; i < count; i++)
            yield return float.Lerp(from, to, (i + 0.5f + Jitter(scatter)) / count);
    }

    /// <summary>
    /// Draws a number even when disorder is 0, so the sequence advances all the same.
    /// </summary>
    private float Jitter(Scatter scatter) => random.Range(-0.4f, 0.4f) * scatter.Disorder;
}
