/*
 * Builds the command that draws a sheet of pictures and saves it to the file given by the shared
 * output option. A headless game stays open while the sheet is drawn, and its error report
 * supplies the exit code.
 */
using System.CommandLine;

namespace Tarko.Workbench;

internal static class ArtSheetCommand
{
    public static Command Create()
    {
        var path = new Argument<string>("path") { Description = "An SVG file or a folder under content/art." };
        var zoom = new Option<float>("--zoom") { Description = "How much to enlarge the pictures.", DefaultValueFactory = _ => 1 };
        var command = new Command("art", "Draws pictures with their names, sizes and pivots.") { path, zoom };
        command.SetAction(result =>
        {
            var content = TarkoApp.OpenContent();
            using var game = new HeadlessGame(content, new GameSetup());
            ArtSheet.Draw(content, InsideContent(result.GetRequiredValue(path)), result.GetValue(zoom))
                .Save(result.GetRequiredValue(SheetCommand.Out), content);
            return game.ReportErrors();
        });
        return command;
    }

    /// <summary>Takes a path as the shell completes it, or one that starts inside the art folder.</summary>
    private static string InsideContent(string path)
    {
        var content = ContentLibrary.LocateFolder();
        // The art folder is tried first. If neither place has the path, it counts from the working
        // directory: beside the content folder, content/art/ui/ becomes art/ui.
        var found = new[] { Path.Combine(content, "art", path), Path.Combine(content, path) }.FirstOrDefault(Path.Exists) ?? path;
        return Path.GetRelativePath(content, found).Replace('\\', '/').TrimEnd('/');
    }
}
