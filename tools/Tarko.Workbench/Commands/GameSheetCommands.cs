using System.CommandLine;

namespace Tarko.Workbench;

/// <summary>The contact sheets whose cells are whole frames of the running game.</summary>
internal static class GameSheetCommands
{
    private const int CellWidth = 640;
    private const string ScenePrefix = "# scene: ";

    /// <summary>By then the curtain is open and the hero is on his way.</summary>
    private const float LevelSeconds = 1.2f;

    public static Command Levels()
    {
        var which = new Argument<string>("chapter") { Description = "A chapter (1), or one level (1-7)." };
        var setup = new SetupOptions();
        var command = new Command("levels", "Draws a chapter's levels as they begin.") { which };
        setup.AddTo(command);
        command.SetAction(given =>
        {
            var content = TarkoApp.OpenContent();
            var levels = LevelId.Matching(given.GetRequiredValue(which)).Where(level => level.Exists(content));
            return Draw(content, setup.Read(given), given.GetRequiredValue(SheetCommand.Out), [.. levels.Select(level => new Cell($"{level}", game =>
            {
                game.OpenLevel(level.Scene(content), reloaded: true);
                game.Wait(LevelSeconds);
            }))]);
        });
        return command;
    }

    public static Command Screens()
    {
        var only = new Option<string>("--only") { Description = "Draw only the screens whose names begin like this.", DefaultValueFactory = _ => "" };
        var setup = new SetupOptions();
        var command = new Command("screens", "Draws every screen and popup, each reached by its script in Screens/.") { only };
        setup.AddTo(command);
        command.SetAction(given =>
        {
            var scripts = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Screens"), $"{given.GetValue(only)}*.play");
            return Draw(TarkoApp.OpenContent(), setup.Read(given), given.GetRequiredValue(SheetCommand.Out), [.. scripts.Order().Select(Screen)]);
        });
        return command;
    }

    private static Cell Screen(string file) => new(Path.GetFileNameWithoutExtension(file), game =>
    {
        var text = File.ReadAllText(file);
        game.Open(text.StartsWith(ScenePrefix, StringComparison.Ordinal) ? text.Split('\n')[0][ScenePrefix.Length..].Trim() : TarkoApp.FirstScene);
        Script.Parse(text, Path.GetFileName(file)).Play(game);
    });

    private static int Draw(ContentLibrary content, GameSetup setup, string file, List<Cell> cells)
    {
        if (cells.Count == 0)
            throw new PlayException("there is nothing to draw");

        var columns = (int)Math.Ceiling(Math.Sqrt(cells.Count * 0.75));
        var sheet = new ContactSheet(columns, cells.Count <= 4 ? setup.Width : CellWidth);
        var isSound = true;
        foreach (var (label, reach) in cells)
        {
            using var game = new HeadlessGame(content, setup);
            reach(game);
            sheet.Add(Snapshot.Take(), label);
            game.Errors.ForEach(error => Console.Error.WriteLine($"{label}: {error.Message}"));
            isSound &= game.Errors.Count == 0;
        }
        sheet.Save(file, content);
        return isSound ? 0 : 1;
    }

    private sealed record Cell(string Label, Action<HeadlessGame> Reach);
}
