/*
 * Holds the start-up options that commands share and turns them into a GameSetup. A command calls
 * AddTo while it is built and Read once its line is parsed, both on the same instance, because
 * values are looked up by the option objects kept here. The parsers report bad text as a parse
 * error instead of throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tarko.Workbench;

/// <summary>The options that say how a game is started.</summary>
internal sealed class SetupOptions
{
    private readonly Option<int> seed = new("--seed") { Description = "Seeds the game's random numbers." };
    private readonly Option<string> data = new("--data") { Description = "The data folder; a fresh one if left out." };

    private readonly Option<string> language = new("--language")
    {
        Description = "The system's language.",
        DefaultValueFactory = _ => "en",
    };

    private readonly Option<(int Width, int Height)> size = new("--size")
    {
        Description = "The window's size in pixels, as WxH.",
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = ParseSize,
    };

    /// <summary>Reads a decimal point whatever the machine's locale.</summary>
    public static float ParseSeconds(ArgumentResult result)
    {
        // "0.5" is read alike on every machine, while "-1" and "abc" add an error.
        if (!float.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var seconds) || seconds < 0)
            result.AddError($"'{result.Tokens[0].Value}' is not a number of seconds.");
        return seconds;
    }

    public void AddTo(Command command)
    {
        foreach (var option in new Option[] { seed, data, size, language })
            command.Add(option);
    }

    /// <summary>
    /// A data folder left out stays null, which tells HeadlessGame to make a temporary one and
    /// delete it at the end.
    /// </summary>
    public GameSetup Read(ParseResult given) => new()
    {
        Seed = given.GetValue(seed),
        DataFolder = given.GetValue(data),
        Language = given.GetRequiredValue(language),
        Width = given.GetValue(size).Width,
        Height = given.GetValue(size).Height,
    };

    private static (int, int) ParseSize(ArgumentResult result)
    {
        // Exactly two whole numbers above zero around a small x will do: "1280x720" passes, while
        // "0x720" and "1280x720x2" fall through to the error.
        if (result.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height) && Math.Min(width, height) > 0)
        {
            return (width, height);
        }
        result.AddError($"'{result.Tokens[0].Value}' is not a size like 1280x720.");
        return default;
    }
}
