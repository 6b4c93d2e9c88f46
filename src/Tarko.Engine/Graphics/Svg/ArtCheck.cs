namespace Tarko.Engine;

/// <summary>Every picture must compile and show something.</summary>
internal sealed class ArtCheck : IContentCheck
{
    public void Run(ContentLibrary library, ContentReport report)
    {
        var index = ArtIndex.Of(library);
        foreach (var name in index.NamesIn("art"))
            report.Try(() => index.Find(name).Check());
    }
}
