/*
 * Turns levels or screens into cells and draws them on one sheet. A cell holds a label, an action
 * that brings a fresh game to the wanted moment and perhaps a clock. Draw gives each cell a game
 * of its own, so that none inherits the state of the one before. Errors in a game do not stop the
 * sheet but show in the exit code.
 */
using System.CommandLine;

namespace Tarko.Workbench;

/// <summary>The contact sheets whose cells are whole frames of the running game.</summary>
internal static class GameSheetCommands
{
    private const int CellWidth = 640;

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
            // The actions run only later, in Draw; here no level is opened yet.
            List<Cell> cells = [.. levels.Select(level => new Cell($"{level}", game =>
            {
                game.OpenLevel(level.Scene(content), reloaded: true);
                game.Wait(LevelSeconds);
            }))];
            return Draw(content, setup.Read(given), given.GetRequiredValue(SheetCommand.Out), cells);
        });
        return command;
    }

    public static Command Screens()
    {
        var only = new Option<string>("--only") { Description = "Draw only the screens whose names begin like this." };
        var setup = new SetupOptions();
        var command = new Command("screens", "Draws every screen and popup, each reached by its script in Screens/.") { only };
        setup.AddTo(command);
        command.SetAction(given =>
        {
            var scripts = ScreenScript.StartingWith(given.GetValue(only) ?? "");
            List<Cell> cells = [.. scripts.Select(script => new Cell(script.Name, script.Play, script.Clock))];
            return Draw(TarkoApp.OpenContent(), setup.Read(given), given.GetRequiredValue(SheetCommand.Out), cells);
        });
        return command;
    }

    private static int Draw(ContentLibrary content, GameSetup setup, string file, List<Cell> cells)
    {
        if (cells.Count == 0)
            throw new PlayException("there is nothing to draw");

        // Makes the grid a little taller than wide: 12 cells give the root of 9, so 3 columns and
        // 4 rows.
        var columns = (int)Math.Ceiling(Math.Sqrt(cells.Count * 0.75));
        // Up to four cells keep the full width of the game's picture; more are drawn at the
        // smaller cell width.
        var sheet = new ContactSheet(columns, cells.Count <= 4 ? setup.Width : CellWidth);
        var exitCode = 0;
        foreach (var (label, reach, clock) in cells)
        {
            using var game = new HeadlessGame(content, setup with { WallClock = clock });
            reach(game);
            sheet.Add(Snapshot.Take(), label);
            // One failed cell is enough: 0 | 1 | 0 stays 1.
            exitCode |= game.ReportErrors($"{label}: ");
        }
        sheet.Save(file, content);
        return exitCode;
    }

    private sealed record Cell(string Label, Action<HeadlessGame> Reach, TimeProvider? Clock = null);
}
