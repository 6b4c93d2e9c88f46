namespace Tarko.Engine;

/// <summary>Builds every scene, and every prefab that can stand alone; the others are built wherever they are used.</summary>
internal sealed class SceneCheck : IContentCheck
{
    public void Run(ContentLibrary library, ContentReport report)
    {
        foreach (var name in SceneFile.AllNames(library))
            report.Try(() => SceneFile.Named(library, name).Build());
        foreach (var path in library.Files("prefabs", ".yaml"))
        {
            report.Try(() =>
            {
                var parameters = library.ReadYaml(path).Find("params")?.Entries ?? [];
                if (!parameters.Any(parameter => PrefabParameters.IsRequired(parameter.Value)))
                    Template.FromFile(library, path).Build();
            });
        }
    }
}
