/*
 * Walks the active scene objects depth first and lists the renderers to draw, back to front. Clip,
 * opacity, raised layer and sorting group are passed down by value, so a change reaches an
 * object's own renderers and descendants but not its siblings. Collect refills one list and sorts
 * it by rank.
 */
using System.Runtime.InteropServices;

namespace Tarko.Engine;

/// <summary>The scene's visible renderers in the order they are drawn, each with what it inherits from the objects above it.</summary>
internal sealed class RenderQueue
{
    private const int TopmostLayer = int.MaxValue;
    private const int ModalLayer = TopmostLayer - 1;

    private readonly List<Entry> entries = [];

    public ReadOnlySpan<Entry> Collect(Rect stage)
    {
        entries.Clear();
        Visit(App.Scenes.Roots, stage, 1, raisedTo: null, group: null);
        entries.Sort();
        // The span views the list itself, so use it up before the next Collect.
        return CollectionsMarshal.AsSpan(entries);
    }

    private void Visit(IReadOnlyList<SceneObject> objects, Rect clip, float opacity, int? raisedTo, SortingGroup? group)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsActive)
                Visit(objects[i], clip, opacity, raisedTo, group);
        }
    }

    private void Visit(SceneObject owner, Rect clip, float opacity, int? raisedTo, SortingGroup? group)
    {
        var components = owner.Components;
        // This pass ends before any renderer is added, so a modifier counts wherever it stands
        // among the components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipArea { IsLive: true, WorldArea: var area })
                clip = clip.Intersection(area);
            else if (components[i] is BeyondStage { IsLive: true })
                clip = Camera.Main.View;
            else if (components[i] is Opacity { IsLive: true } fade)
                opacity *= Math.Clamp(fade.Alpha, 0, 1);
            else if (components[i] is Modal { IsLive: true })
                raisedTo = ModalLayer;
            else if (components[i] is Topmost { IsLive: true })
                raisedTo = TopmostLayer;
            else if (components[i] is SortingGroup { IsLive: true } inner)
                group = inner;
        }
        // The children are skipped too, so a BeyondStage further down cannot bring them back.
        if (opacity == 0 || clip.Width <= 0 || clip.Height <= 0)
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { IsLive: true, Visible: true } renderer)
                continue;
            var layer = raisedTo ?? (int)(group?.Layer ?? renderer.Layer);
            var order = group?.Order ?? renderer.Order;
            // Z is negated to put far first: z 5 gives -5, ahead of -1 for z 1. Sort is unstable,
            // so the running count keeps ties in visiting order.
            entries.Add(new Entry(renderer, clip, opacity, (layer, order, -owner.Position.Z, entries.Count)));
        }
        Visit(owner.Children, clip, opacity, raisedTo, group);
    }

    public readonly record struct Entry(Renderer Renderer, Rect Clip, float Opacity, (int Layer, int Order, float Nearness, int Place) Rank)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Rank.CompareTo(other.Rank);
    }
}
