/*
 * Drives components through start, the per-frame phases and deferred destruction. A component that
 * goes live is enlisted, which queues it for its start and adds it to the list of each phase its
 * type overrides. Run starts what is queued, then calls that phase's list in order. Destruction
 * requests wait in queues until DestroyPending.
 */
using System.Reflection;

namespace Tarko.Engine;

/// <summary>
/// The values index both Phases and callees, so all three must keep the same order.
/// </summary>
internal enum Phase { PhysicsStep, Frame, LateFrame }

/// <summary>Starts components, calls them each frame in the order they came to life, and destroys at the frame's end.</summary>
internal sealed class Lifecycle
{
    private static readonly (string Method, Action<Component> Call)[] Phases =
    [
        (nameof(Component.OnPhysicsStep), static component => component.OnPhysicsStep()),
        (nameof(Component.OnFrame), static component => component.OnFrame()),
        (nameof(Component.OnLateFrame), static component => component.OnLateFrame()),
    ];

    private readonly List<Component>[] callees = [[], [], []];
    private readonly Dictionary<Type, int[]> phasesByType = [];
    private readonly Queue<Component> unstarted = [];
    private readonly Queue<SceneObject> doomedObjects = [];
    private readonly Queue<Component> doomedComponents = [];

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            unstarted.Enqueue(component);
        // Disabling leaves a component in its lists, so it keeps its place when enabled again.
        if (component.IsEnlisted)
            return;
        component.IsEnlisted = true;
        foreach (var phase in PhasesOf(component.GetType()))
            callees[phase].Add(component);
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Toggling before the start can queue a component twice; the second entry is skipped
            // here.
            if (component is { IsLive: true, IsStarted: false })
                component.Start();
        }
    }

    public void Run(Phase phase)
    {
        StartPending();
        var components = callees[(int)phase];
        // By index, since a callback may enlist more components and so lengthen this list. Those
        // are not started yet and are passed over.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsLive: true, IsStarted: true } component)
                component.Guard(Phases[(int)phase].Call);
        }
        components.RemoveAll(static component => component.IsDestroyed);
    }

    public void DestroyLater(SceneObject doomed) => doomedObjects.Enqueue(doomed);

    public void DestroyLater(Component doomed) => doomedComponents.Enqueue(doomed);

    public void DestroyPending()
    {
        // Loops until both queues are empty, as a destroy callback may queue more.
        while (doomedComponents.Count + doomedObjects.Count > 0)
        {
            if (doomedComponents.TryDequeue(out var component))
                component.Owner.RemoveNow(component);
            else
                doomedObjects.Dequeue().DestroyNow();
        }
    }

    // Most components override none of the three, and so cost nothing per frame.
    private int[] PhasesOf(Type type)
    {
        if (!phasesByType.TryGetValue(type, out var phases))
            phasesByType[type] = phases = [.. Enumerable.Range(0, Phases.Length).Where(Overrides)];
        return phases;

        // An override in an intermediate base class counts too. A type overriding only OnFrame
        // yields [1].
        bool Overrides(int phase) =>
            type.GetMethod(Phases[phase].Method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
    }
}
