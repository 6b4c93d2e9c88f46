namespace Tarko;

/// <summary>Reads every sound and tune, and finds the sound events in scenes and prefabs that have no entry.</summary>
public sealed class AudioCheck : IContentCheck
{
    public void Run(ContentLibrary library, ContentReport report)
    {
        var bank = AudioBank.Of(library);
        foreach (var tune in bank.TuneNames)
            report.Try(() => bank.Tune(tune));
        foreach (var table in new[] { bank.SoundEvents, bank.Table("music") })
        {
            foreach (var name in table.Names)
                report.Try(() => table.Find(name));
        }
        foreach (var file in new[] { "scenes", "levels", "prefabs" }.SelectMany(folder => library.Files(folder, ".yaml")))
            report.Try(() => CheckSoundEvents(library.ReadYaml(file), bank.SoundEvents, report));
    }

    private static void CheckSoundEvents(ContentNode node, EventTable sounds, ContentReport report)
    {
        if (!node.IsText)
        {
            foreach (var inner in node.IsList ? node.Items : node.Entries.Select(entry => entry.Value))
                CheckSoundEvents(inner, sounds, report);
        }
        else if (node.Text.StartsWith(NotificationCenter.SoundPrefix, StringComparison.Ordinal))
        {
            // A name that is completed by a prefab's parameter cannot be judged here.
            var name = node.Text[NotificationCenter.SoundPrefix.Length..];
            if (!name.Contains('$') && !sounds.Contains(name))
                report.Add($"{node.Where}: {sounds.Lacks(name)}");
        }
    }
}
