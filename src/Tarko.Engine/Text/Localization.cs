namespace Tarko.Engine;

/// <summary>The current language, and the game's texts in it.</summary>
public sealed class Localization
{
    private readonly Languages languages = Languages.Of(App.Content);
    private TextTable texts;

    public Localization() => texts = TextTable.Of(App.Content, languages.Fallback);

    public event Action<Localization>? Changed;

    /// <summary>A code such as "en" or "pt-BR".</summary>
    public string Current => texts.Code;

    public IReadOnlyList<string> Codes => languages.Codes;

    /// <summary>The code that suits the operating system's language.</summary>
    public string SystemCode => languages.CodeFor(App.SystemLanguage);

    /// <summary>The text in the current language, or else in English. An unknown key is logged and stands in for its text.</summary>
    public string this[string key]
    {
        get
        {
            if ((texts.Find(key) ?? TextTable.Of(App.Content, languages.Fallback).Find(key)) is { } text)
                return text;
            App.Log.Error($"There is no text '{key}'.");
            return key;
        }
    }

    /// <summary>For <see cref="Component.OnLoaded"/>: refuses a key that has no text.</summary>
    public static void Require(string key, string field)
    {
        var known = TextTable.Of(App.Content, Languages.Of(App.Content).Fallback);
        if (known.Find(key) is null)
            throw new ContentException($"there is no text '{key}'{Spelling.Hint(key, known.Entries.Keys)}", field);
    }

    /// <summary>Turns each backslash followed by "n" into a line break.</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n");

    /// <summary>Raises <see cref="Changed"/>, also for the same code. An unknown code, as from a damaged save, gives English.</summary>
    public void Change(string code)
    {
        if (!Codes.Contains(code))
        {
            App.Log.Warning($"The game has no language '{code}'.");
            code = languages.Fallback;
        }
        texts = TextTable.Of(App.Content, code);
        Changed?.Invoke(this);
    }
}
