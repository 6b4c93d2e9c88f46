/*
 * Turns an SVG rig into two flat lists: numbered parts, tied into a tree by their parents'
 * numbers, and pieces, the drawings of those parts in drawing order. Loading walks the drawable
 * elements from the root: a named element becomes a part, nameless shapes are gathered into
 * pictures of the part around them, and an element with data-rig also copies parts, pieces and
 * clips of another rig under new numbers. A parent stands before its children in the list, and the
 * copying relies on that.
 */
using System.Xml.Linq;

namespace Tarko.Engine;

/// <summary>The parts of a rig and the order they are drawn in, as its SVG gives them. The first is the whole figure.</summary>
internal sealed class Skeleton : IClipTargets
{
    /// <summary>From a picture's units, y up, to art pixels, y down.</summary>
    public static readonly Matrix3x2 UnitsToPixels = Matrix3x2.CreateScale(Picture.PixelsPerUnit, -Picture.PixelsPerUnit);

    private static readonly string[] Drawable = ["g", "use", "path", "circle", "ellipse", "rect", "line", "polygon", "polyline"];

    /// <summary>
    /// The index is the part's number, which pieces, parents and timelines refer to, so a part may
    /// be replaced in place but not moved.
    /// </summary>
    private readonly List<RigPart> parts = [];
    private readonly List<RigPiece> pieces = [];
    private readonly List<Timeline> borrowedSetup = [];
    private readonly Dictionary<string, Clip> borrowedClips = [];
    private readonly ContentLibrary library;
    private readonly SvgSheet sheet;

    private Skeleton(ContentLibrary library, string path)
    {
        this.library = library;
        sheet = SvgSheet.Load(library, path);
        var whole = Matrix3x2.Identity;
        // Part 0 has the empty name, which is what Borrow looks up when an element has no
        // data-part.
        parts.Add(new RigPart { Name = "", Parent = -1, Inside = whole, Around = whole, Pivot = new(Vector2.Zero) });
        AddContents(sheet.Root, 0, whole);
    }

    public IReadOnlyList<RigPart> Parts => parts;

    public IReadOnlyList<RigPiece> Pieces => pieces;

    /// <summary>What the set-up poses of the borrowed rigs do to their parts here.</summary>
    public IReadOnlyList<Timeline> BorrowedSetup => borrowedSetup;

    /// <summary>The poses and animations of the borrowed rigs, by names such as "hero/go".</summary>
    public IReadOnlyDictionary<string, Clip> BorrowedClips => borrowedClips;

    /// <summary>
    /// The instance is cached and shared, so its lists must not change once the constructor has
    /// returned.
    /// </summary>
    public static Skeleton Load(ContentLibrary library, string path) => library.Cached(path, () => new Skeleton(library, path));

    public IEnumerable<int> Find(string name)
    {
        List<int> found = [.. Enumerable.Range(0, parts.Count).Where(part => Matches(parts[part]))];
        return found.Count > 0
            ? found
            : throw new ContentException($"{sheet.Path} has no part '{name}'{Spelling.Hint(name, parts.Select(part => part.Name))}");

        // "eye*" finds "eyes" but passes over its alternative "eyes.shut", which answers to its
        // full name alone.
        bool Matches(RigPart part) => name is [.. var start, '*']
            ? part.Alternative is null && part.Name.StartsWith(start, StringComparison.Ordinal)
            : part.Name == name;
    }

    public void CheckAttachment(int target, string name)
    {
        var part = parts[target];
        if (part.Alternatives.Contains(name) || part.IsSlot && ArtIndex.Of(library).Contains(name))
            return;
        throw new ContentException($"'{part.Name}' has nothing called '{name}' to show{Spelling.Hint(name, part.Alternatives)}");
    }

    public void CheckPictures()
    {
        foreach (var picture in pieces.Select(piece => piece.Picture).OfType<SvgPicture>())
            picture.Check();
    }

    private static IEnumerable<XElement> Contents(XElement group) =>
        group.Elements().Where(child => Drawable.Contains(child.Name.LocalName));

    private static string? IdOf(XElement element) => (element.Attribute("id") ?? element.Attribute("data-show"))?.Value;

    private static bool HoldsParts(XElement element) => Contents(element).Any(child => IdOf(child) is not null || HoldsParts(child));

    /// <summary>"shut" for the id "eyes.shut" in the group "eyes".</summary>
    private static string? AlternativeName(XElement element) =>
        IdOf(element) is { } id && IdOf(element.Parent!) is { } slot && id.StartsWith(slot + ".", StringComparison.Ordinal)
            ? id[(slot.Length + 1)..]
            : null;

    // Shapes that follow one another become one picture; a part between them splits it, so the file's order is kept.
    private void AddContents(XElement group, int part, Matrix3x2 inside)
    {
        var run = new List<XElement>();
        foreach (var child in Contents(group))
        {
            if (IdOf(child) is null && !HoldsParts(child))
            {
                run.Add(child);
                continue;
            }
            EndRun();
            // A nameless group that holds parts makes no part itself: its children hang on the
            // same parent, with its transform multiplied into theirs.
            if (IdOf(child) is { } id)
                AddPart(child, id, part, inside);
            else
                AddContents(child, part, SvgTransform.Of(child, sheet) * inside);
        }
        EndRun();

        void EndRun()
        {
            if (run.Count > 0)
                pieces.Add(new RigPiece(part, new SvgPicture(sheet, group, [.. run]), Matrix3x2.Identity));
            run.Clear();
        }
    }

    private void AddPart(XElement element, string id, int parent, Matrix3x2 around)
    {
        var (number, firstPiece) = (parts.Count, pieces.Count);
        // The element's own transform acts first, then those around it: translate(10,0) inside a
        // group with scale(2) puts the origin at (20,0).
        var inside = SvgTransform.Of(element, sheet) * around;
        var isGroup = element.Name.LocalName == "g";
        var lender = element.Attribute("data-rig")?.Value;
        var alternative = AlternativeName(element);
        string[] alternatives = [.. Contents(element).Select(AlternativeName).OfType<string>()];
        // A group is a slot when its drawable children are all alternatives: "eyes" with
        // "eyes.open" and "eyes.shut" gives 2 = 2, but a nameless path beside them makes it 3
        // against 2. An empty group counts too.
        var part = new RigPart
        {
            Name = id,
            Parent = parent,
            Inside = inside,
            Around = around,
            Pivot = new(Vector2.Transform(Vector2.Zero, inside)),
            Window = WindowOf(element)?.Transformed(inside),
            IsHidden = alternative is null && element.Attribute("display")?.Value == "none",
            Alternative = alternative,
            Alternatives = alternatives,
            Attachment = element.Attribute("data-show")?.Value ?? alternatives.FirstOrDefault(),
            IsSlot = isGroup && lender is null && Contents(element).Count() == alternatives.Length,
        };
        // Added before its contents, so that it gets the number taken above and stands before its
        // children. The pivot is settled last, when its pieces are known.
        parts.Add(part);

        // The piece without a picture keeps the slot's place in the drawing order, ahead of its
        // alternatives.
        if (part.IsSlot)
            pieces.Add(new RigPiece(number, null, Matrix3x2.Identity));
        if (lender is not null)
            Borrow(element, lender, number);
        if (isGroup)
            AddContents(element, number, inside);
        else
            pieces.Add(new RigPiece(number, sheet.Group(id), Matrix3x2.Identity));
        parts[number] = part with { Pivot = PivotOf(element, part, pieces[firstPiece..]) };
    }

    /// <summary>
    /// "10 20 30 40" gives the edges 10, 20, 40 and 60, still in the element's own space; the
    /// caller transforms them.
    /// </summary>
    private Rect? WindowOf(XElement element) => sheet.Numbers(element, "data-clip") switch
    {
        [] => null,
        [var left, var top, var width, var height] => new Rect(left, top, left + width, top + height),
        _ => throw new ContentException(sheet.Where(element), "data-clip is \"left top width height\""),
    };

    /// <summary>
    /// A given pivot wins. Without one, a part that has a transform or draws nothing turns about
    /// its origin, and another about the centre of all it draws. That centre is lazy, so pictures
    /// are measured when it is first asked for; the arm before it keeps Aggregate from meeting an
    /// empty list.
    /// </summary>
    private Lazy<Vector2> PivotOf(XElement element, RigPart part, List<RigPiece> drawing) => sheet.Numbers(element, "data-pivot") switch
    {
        [var x, var y] => new(Vector2.Transform(new Vector2(x, y), part.Inside)),
        [] when element.Attribute("transform") is not null || drawing.All(piece => piece.Picture is null) => part.Pivot,
        [] => new(() => drawing.Where(piece => piece.Picture is not null)
            .Select(piece => piece.Picture!.Bounds.Transformed(UnitsToPixels * piece.Place))
            .Aggregate((all, next) => all.Union(next)).Center),
        _ => throw new ContentException(sheet.Where(element), "data-pivot is \"x y\""),
    };

    /// <summary>Hangs another rig, or one part of it with all that hangs on that, on the host.</summary>
    private void Borrow(XElement element, string lender, int host)
    {
        var rig = sheet.Where(element).Blame(() => Rig.Named(lender, library));
        var top = sheet.Where(element).Blame(() => rig.Skeleton.Find(element.Attribute("data-part")?.Value ?? "").First());
        // Lent matrices are followed by the host's, and the lender's own offsets stay: a part at
        // (5,0) there, on a host at (100,0), lands at (105,0).
        var (prefix, place) = (parts[host].Name + "/", parts[host].Inside);
        var numbers = new Dictionary<int, int>();
        // The filter must stay lazy: it reads the numbers that the loop body fills in, so a child
        // is let through because its parent was copied just before. Collecting the matches first
        // would leave the top part alone.
        foreach (var (number, part) in rig.Skeleton.parts.Index().Where(lent => lent.Index == top || numbers.ContainsKey(lent.Item.Parent)))
        {
            numbers[number] = parts.Count;
            // The top part drops its hidden and alternative state, so a part that its own rig
            // hides can still be lent. Alternatives keep their short names, without the prefix.
            parts.Add(part with
            {
                Name = prefix + part.Name,
                Parent = number == top ? host : numbers[part.Parent],
                Inside = part.Inside * place,
                Around = part.Around * place,
                Pivot = new(() => Vector2.Transform(part.Pivot.Value, place)),
                Window = part.Window?.Transformed(place),
                IsHidden = part.IsHidden && number != top,
                Alternative = number == top ? null : part.Alternative,
            });
        }
        pieces.AddRange(rig.Skeleton.pieces.Where(piece => numbers.ContainsKey(piece.Part))
            .Select(piece => new RigPiece(numbers[piece.Part], piece.Picture, piece.Place * place)));
        borrowedSetup.AddRange(Renumbered(rig.Setup));
        // Timelines of parts that were not lent are dropped, and so are the events. If two hosts
        // share a name, the later clip replaces the earlier.
        foreach (var (name, clip) in rig.Clips)
            borrowedClips[prefix + name] = clip with { Timelines = Renumbered(clip), Events = [] };

        Timeline[] Renumbered(Clip clip) =>
            [.. clip.Timelines.Where(line => numbers.ContainsKey(line.Target)).Select(line => line with { Target = numbers[line.Target] })];
    }
}
