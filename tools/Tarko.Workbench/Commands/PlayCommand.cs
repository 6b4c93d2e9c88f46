using System.CommandLine;

namespace Tarko.Workbench;

internal static class PlayCommand
{
    public static Command Create()
    {
        var script = new Argument<FileInfo>("script").AcceptExistingOnly();
        var scene = new Option<string>("--scene") { Description = "Start in this scene." };
        var lag = new Option<float>("--lag") { Description = "Seconds of reaction time after every 'until'.", CustomParser = SetupOptions.ParseSeconds };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's whole log." };
        var setup = new SetupOptions();

        var command = new Command("play", "Plays a script, from start-up or inside one level.") { script, scene, lag, verbose };
        setup.AddTo(command);
        command.SetAction(given =>
        {
            var file = given.GetRequiredValue(script);
            var steps = Script.Parse(File.ReadAllText(file.FullName), file.Name);
            using var game = new HeadlessGame(TarkoApp.OpenContent(), setup.Read(given));
            game.Open(given.GetValue(scene) ?? TarkoApp.FirstScene);
            steps.Play(game, given.GetValue(lag));
            foreach (var entry in game.Log.Where(entry => given.GetValue(verbose) || entry.Level != LogLevel.Info))
                Console.WriteLine(entry);
            return game.Errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
