/*
 * Checks each language folder under text/ against the fallback language's table. Run sorts the
 * files by folder and reports a folder whose code is unknown, while Compare looks for missing
 * keys, surplus keys and characters the font complains about.
 */
namespace Tarko.Engine;

/// <summary>Every language that has a folder has exactly the English keys, and only characters that the fonts can draw.</summary>
internal sealed class TextCheck : IContentCheck
{
    public void Run(ContentLibrary library, ContentReport report)
    {
        var languages = Languages.Of(library);
        var original = TextTable.Of(library, languages.Fallback);
        // The second part of the path is the folder, so "text/de/menu.yaml" falls under "de". The
        // language table lies directly in text/ and would pass for a folder.
        foreach (var folder in library.Files("text", ".yaml").Where(file => file != Languages.File).GroupBy(file => file.Split('/')[1]))
        {
            if (languages.Codes.Contains(folder.Key))
                report.Try(() => Compare(TextTable.Of(library, folder.Key), original, Font.Default(library), report));
            else
                report.Add($"{folder.First()}:1: '{folder.Key}' is not a code in {Languages.File}");
        }
    }

    private static void Compare(TextTable texts, TextTable original, Font font, ContentReport report)
    {
        // A missing key has no place in the translation, so the report points to the original
        // entry.
        foreach (var (key, entry) in original.Entries.Where(pair => !texts.Entries.ContainsKey(pair.Key)))
            report.Add($"{entry.Where}: '{key}' is missing in {texts.Code}");
        foreach (var (key, entry) in texts.Entries)
        {
            if (!original.Entries.ContainsKey(key))
                report.Add($"{entry.Where}: '{key}' is not a key in {original.Code}{Spelling.Hint(key, original.Entries.Keys)}");
            if (font.ComplaintAbout(entry.Value.Text) is { } complaint)
                report.Add($"{entry.Where}: {complaint}");
        }
    }
}
