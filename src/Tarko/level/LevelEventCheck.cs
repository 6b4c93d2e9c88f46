/*
 * Builds each scene and gathers the event names in play from the slots of level items, attributes
 * on types, marked members of components and the sound bank, following the templates that
 * components can spawn. LooseEnds splits these uses into posts and hearings and looks each name up
 * on the opposite side. A use whose NamedBy is null can serve as a partner but is not itself
 * reported. Run adds what it finds in each scene to the report.
 */
using System.Reflection;

namespace Tarko;

/// <summary>Reports every event that a scene names on one side only: posted and never heard, or awaited and never posted.</summary>
public sealed class LevelEventCheck : IContentCheck
{
    public void Run(ContentLibrary library, ContentReport report)
    {
        foreach (var name in SceneFile.AllNames(library))
        {
            // LooseEnds is lazy: the scene is built and searched only as the loop below runs, so
            // the loop has to stay inside Try for that work to be covered.
            report.Try(() =>
            {
                foreach (var problem in LooseEnds(SceneFile.Named(library, name)))
                    report.Add(problem);
            });
        }
    }

    public static IEnumerable<string> LooseEnds(SceneFile scene)
    {
        var stage = scene.Build();
        // The list is needed because the uses are walked twice. A second lazy walk would find its
        // templates already in the visited set and lose their uses.
        var uses = UsesUnder(stage, []).Concat(UsesOutsideScenes()).ToList();
        var partners = uses.ToLookup(use => use.IsPost, use => use.Name);
        foreach (var (name, isPost, namedBy) in uses)
        {
            // The key is the opposite side: a send slot naming "arrived" is looked up in
            // partners[false], the names heard, and is reported if it is missing there.
            if (namedBy is null || partners[!isPost].Contains(name))
                continue;
            var fault = isPost ? $"posts '{name}', which nothing hears" : $"waits for '{name}', which nothing posts";
            yield return $"{LineOf(namedBy.Owner, stage)}: {namedBy.Name} {fault}{Spelling.Hint(name, partners[!isPost])}";
        }

        foreach (var table in stage.FindAllInChildren<LevelEventsManager>(includeInactive: true))
        {
            // Only a post counts here, not a listener. Except also drops duplicates, so a name
            // listed twice in one table is reported once.
            foreach (var name in table.delayNamesList.Except(partners[true]))
            {
                var hint = Spelling.Hint(name, partners[true]);
                yield return $"{LineOf(table.Owner, stage)}: '{name}' is delayed, but nothing posts it{hint}";
            }
        }
    }

    // A part of a prefab is reported where the scene uses the prefab.
    private static SourceLine? LineOf(SceneObject? part, SceneObject stage) =>
        part is null ? stage.Source : part.Source?.File == stage.Source?.File ? part.Source : LineOf(part.Parent, stage);

    // The managers, and the bus itself, which hears the name of every sound.
    private static IEnumerable<Use> UsesOutsideScenes() =>
    [
        .. typeof(Level).Assembly.GetTypes().Where(type => !type.IsAssignableTo(typeof(Component))).SelectMany(FixedUses),
        .. AudioBank.Of(App.Content).SoundEvents.Names.Select(sound => new Use(NotificationCenter.SoundPrefix + sound, false, null)),
    ];

    /// <summary>
    /// The visited set is shared down the recursion, so a template is built once and templates that
    /// spawn each other cannot loop for ever.
    /// </summary>
    private static IEnumerable<Use> UsesUnder(SceneObject root, HashSet<Template> visited) =>
        root.FindAllInChildren<Component>(includeInactive: true).SelectMany(component =>
            component is LevelItem item ? SlotUses(item) : FixedUses(component.GetType()).Concat(FieldUses(component, visited)));

    private static IEnumerable<Use> SlotUses(LevelItem item)
    {
        // An item that listens to nothing contributes no heard names, though its sends still
        // count. Unused slots come back as null and are dropped by OfType below.
        var heard = Enumerable.Range(0, item.isEventsObject ? item.ownEvents.Count : 0).Select(item.OwnEvent);
        var posted = Enumerable.Range(0, item.sendEvents.Count).Select(item.SendEvent);
        return [.. Uses(heard, isPost: false), .. Uses(posted, isPost: true)];

        IEnumerable<Use> Uses(IEnumerable<string?> names, bool isPost) =>
            names.OfType<string>().Select(name => new Use(name, isPost, item.optionalEvents.Contains(name) ? null : item));
    }

    private static IEnumerable<Use> FixedUses(Type type) =>
        type.GetCustomAttributes<EventUseAttribute>()
            .SelectMany(use => use.Names.Select(name => new Use(name, use is PostsAttribute, null)));

    // What a component can spawn takes part as well.
    private static IEnumerable<Use> FieldUses(Component component, HashSet<Template> visited)
    {
        foreach (var member in component.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = (member as FieldInfo)?.FieldType ?? (member as PropertyInfo)?.PropertyType;
            var marking = type is null ? null : member.GetCustomAttribute<EventUseAttribute>();
            // Methods and events have a null type and stop here; an unmarked member passes only if
            // it is declared as exactly Template.
            if (marking is null && type != typeof(Template))
                continue;
            // A null value or a template already visited falls through to the empty case.
            var uses = (member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component)) switch
            {
                Template template when visited.Add(template) => UsesUnder(template.Build(), visited),
                string name => [new Use(name, marking is PostsAttribute, component)],
                IEnumerable<string> names => names.Select(name => new Use(name, marking is PostsAttribute, component)),
                _ => [],
            };
            // An empty string is a name left unset, which needs no partner.
            foreach (var use in uses.Where(use => use.Name is not ""))
                yield return use;
        }
    }

    /// <param name="NamedBy">The component that content gave the name to; null for a use that needs no partner.</param>
    private sealed record Use(string Name, bool IsPost, Component? NamedBy);
}
