/*
 * Draws the animations of one rig as a sheet and saves it as a PNG. The action starts a headless
 * game, builds a skeleton in the chosen skin, puts on the outfit and then the dress, and hands it
 * to RigSheet. The output path comes from the option that SheetCommand shares among its kinds of
 * sheet, so this command relies on being placed under that one.
 */
using System.CommandLine;

namespace Tarko.Workbench;

internal static class RigSheetCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "The rig's name." };
        var animation = new Option<string>("--animation") { Description = "Only these, with commas between. One alone gets more frames." };
        var skin = new Option<string>("--skin") { Description = "The skin to wear.", DefaultValueFactory = _ => Rig.DefaultSkin };
        var outfit = new Option<string>("--outfit") { Description = "The outfit for the slots \"head\" and \"cover\"." };
        var dress = new Option<string>("--dress")
        {
            Description = "The dress that a level's script puts on: grinch, which the feast thief's rig wears unless this says none.",
        };
        var reach = new Option<float>("--reach") { Description = "Crops to so many units each way.", DefaultValueFactory = _ => 8 };
        var command = new Command("rig", "Draws a rig's animations frame by frame.") { name, animation, skin, outfit, dress, reach };
        command.SetAction(result =>
        {
            var content = TarkoApp.OpenContent();
            // Stays alive until the sheet is saved, and the errors logged in it by then set the
            // exit code.
            using var game = new HeadlessGame(content, new GameSetup());
            var rig = Rig.Named(result.GetRequiredValue(name));
            var skeleton = new SceneObject(rig.Name).Add(new SkeletonAnimation { Rig = rig, Skin = result.GetRequiredValue(skin) });
            if (result.GetValue(outfit) is { } worn)
                Outfit.Dress(skeleton, worn);
            // What the user says wins; only without --dress does the rig's name decide. So
            // "--dress none" shows the boss's rig undressed, and an unknown dress throws.
            switch (result.GetValue(dress) ?? (rig.Name == LevelGrinchBoss.RigName ? "grinch" : "none"))
            {
                case "none":
                    break;
                case "grinch":
                    LevelGrinchBoss.SetGrinchSkin(skeleton);
                    skeleton.Reset();
                    break;
                case var other:
                    throw new ArgumentException($"There is no dress '{other}'.");
            }
            // "a,b" gives two names. Without the option the rig's own animations are drawn, and a
            // rig that has none gets a single empty name, so the list is never empty.
            var animations = result.GetValue(animation)?.Split(',') ?? [.. rig.OwnAnimations.DefaultIfEmpty("")];
            RigSheet.Draw(skeleton, animations, result.GetValue(reach)).Save(result.GetRequiredValue(SheetCommand.Out), content);
            return game.ReportErrors();
        });
        return command;
    }
}
