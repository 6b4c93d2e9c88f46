/*
 * Build works in passes over two lists that Make fills while it creates the tree of objects and
 * components. Depths are set next, then fields are bound, and OnLoaded is called last, so a
 * reference can reach any object in the tree and OnLoaded finds the fields of all components
 * filled. The lists are not cleared, so a builder is good for one Build.
 */
namespace Tarko.Engine;

/// <summary>Makes a blueprint's objects outside the scene: first all of them, then their fields, which may refer to any.</summary>
internal sealed class ObjectBuilder(ContentLibrary library)
{
    private const float DepthBehind = 0.05f;

    private readonly List<(Component Component, ComponentBlueprint Blueprint)> components = [];
    private readonly List<(SceneObject Hidden, ContentNode Cover)> placedBehind = [];

    public SceneObject Build(Blueprint blueprint)
    {
        var root = Make(blueprint, SceneObject.Detached(blueprint.Name));
        foreach (var (hidden, cover) in placedBehind)
        {
            var inFront = (SceneObject)new ReferenceResolver(hidden).Read(cover, typeof(SceneObject));
            // Only the depth changes: a cover at depth 1 puts the hidden object at 1.05.
            hidden.Position = hidden.Position with { Z = inFront.Position.Z + DepthBehind };
        }
        foreach (var (component, described) in components)
            new ValueBinder(library, component.Owner).Fill(component, described.Fields, described.Where);
        foreach (var (component, described) in components)
            Finish(component, described);
        return root;
    }

    private SceneObject Make(Blueprint blueprint, SceneObject made)
    {
        made.Source = blueprint.Where;
        made.Tag = blueprint.Tag;
        made.LocalPosition = blueprint.Position;
        made.LocalRotation = blueprint.Rotation;
        made.LocalScale = blueprint.Scale;
        made.SetActive(blueprint.Active);
        if (blueprint.Behind is { } cover)
            placedBehind.Add((made, cover));
        foreach (var described in blueprint.Components)
            components.Add((made.Add((Component)Activator.CreateInstance(described.Type)!), described));
        // Children come after their parent's own components, so the later passes run from the root
        // down.
        foreach (var child in blueprint.Children)
            Make(child, new SceneObject(child.Name, made));
        return made;
    }

    private static void Finish(Component component, ComponentBlueprint described)
    {
        try
        {
            component.OnLoaded();
        }
        catch (ContentException exception) when (exception.Where is null)
        {
            // A fault that already has a line passes by this catch; one without gets the line
            // looked up for the field it names.
            throw new ContentException(described.LineOf(exception.Field), $"{component.Name}: {exception.Message}");
        }
        catch (InvalidOperationException exception)
        {
            // A child or a component that this one needs is missing.
            throw new ContentException(described.Where, exception.Message);
        }
    }
}
