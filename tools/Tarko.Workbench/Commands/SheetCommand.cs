using System.CommandLine;

namespace Tarko.Workbench;

internal static class SheetCommand
{
    /// <summary>The PNG that every kind of sheet is written to.</summary>
    public static Option<string> Out { get; } = new("--out") { Description = "The PNG file to write.", Required = true, Recursive = true };

    public static Command Create() => new("sheet", "Draws a contact sheet.")
    {
        Out,
        GameSheetCommands.Levels(),
        GameSheetCommands.Screens(),
        ArtSheetCommand.Create(),
        RigSheetCommand.Create(),
    };
}
