/*
 * Plays a script in a headless game, either from a scene or inside one level, and ends with a line
 * of JSON on the outcome. Create reads the script and options and starts the game; Report attaches
 * the printing; Finish runs the play and turns its result into an exit code. Report has to come
 * before the play, or what is logged meanwhile would not be printed. The JSON goes to standard
 * output and a failure to follow the script to standard error, so the two can be read apart.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Json;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class PlayCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("script").AcceptExistingOnly();
        var level = new Option<string>("--level") { Description = "Start in this level, such as 1-7, and play until it is won or lost." };
        var reloaded = new Option<bool>("--reloaded") { Description = "Enter the level as after a restart." };
        var scene = new Option<string>("--scene") { Description = "Start in this scene." };
        var lag = new Option<float>("--lag")
        {
            Description = "Seconds of reaction time after every 'until'.",
            CustomParser = SetupOptions.ParseSeconds,
        };
        var early = new Option<float>("--early")
        {
            Description = "Act so many seconds before the script says, in a level.",
            CustomParser = SetupOptions.ParseSeconds,
        };
        var late = new Option<float>("--late")
        {
            Description = "Act so many seconds after the script says.",
            CustomParser = SetupOptions.ParseSeconds,
        };
        var aim = new Option<Vector2>("--aim")
        {
            Description = "Put every tap, press and move so far off its point, in units, as DX,DY.",
            CustomParser = ParseOffset,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's whole log, and every event with the hero's place." };
        var setup = new SetupOptions();

        var command = new Command("play", "Plays a script, from start-up or inside one level.")
        {
            file, level, reloaded, scene, lag, early, late, aim, verbose,
        };
        setup.AddTo(command);
        command.SetAction(given =>
        {
            // Parsed before the game is started, so a script that can't be parsed costs no
            // start-up.
            var script = Script.Parse(File.ReadAllText(given.GetRequiredValue(file).FullName), given.GetRequiredValue(file).Name);
            // Early and late fold into one signed shift: --early 0.2 alone gives -0.2, and with
            // --late 0.5 as well it gives 0.3.
            var options = new PlayOptions
            {
                Lag = given.GetValue(lag),
                Timing = given.GetValue(late) - given.GetValue(early),
                Aim = given.GetValue(aim),
            };
            using var game = new HeadlessGame(TarkoApp.OpenContent(), setup.Read(given));
            Report(game, given.GetValue(verbose));
            return Finish(game, () =>
            {
                if (given.GetValue(level) is { } id)
                {
                    // This must be the first thing that the game does: HeadlessGame remembers how
                    // to reopen a level only if it was opened at frame 0, and Rewind needs that.
                    game.OpenLevel(LevelId.Parse(id).Scene(App.Content), given.GetValue(reloaded));
                    game.PlayToTheEnd(script, options);
                }
                else
                {
                    // Without a level the script alone decides when to stop; nothing plays on
                    // until a win or loss.
                    game.Open(given.GetValue(scene) ?? TarkoApp.FirstScene);
                    script.Play(game, options);
                }
            });
        });
        return command;
    }

    /// <summary>
    /// Prints warnings and errors, or the whole log and every event if asked, for this game and for
    /// each one that a rewind starts.
    /// </summary>
    private static void Report(HeadlessGame game, bool everything)
    {
        void Print(LogEntry entry)
        {
            if (everything || entry.Level != LogLevel.Info)
                Console.WriteLine(entry);
        }

        // The settings and the preferences have been read already, and what was wrong with them has been logged.
        foreach (var entry in game.Log)
            Print(entry);
        // Subscribes to the App that is current at the time of the call, so it has to be called
        // again for each new one.
        void Listen()
        {
            App.Log.Written += Print;
            if (everything)
            {
                NotificationCenter.getI.Delivering += name =>
                    Console.WriteLine(Invariant($"{App.Time.Now,6:0.00} s  {name}  hero {App.Scenes.Find("tarko")?.Position.XY:0.00}"));
            }
        }
        Listen();
        // Restarted is raised when the new App exists but the level is not yet open, so the log of
        // the opening is heard too.
        game.Restarted += () =>
        {
            Console.WriteLine("To act early, the game is played again from the start.");
            Listen();
        };
    }

    private static Vector2 ParseOffset(ArgumentResult result)
    {
        // A word that is no number becomes NaN, so that one test below refuses it along with
        // infinities: "0.1,-0.1" passes, while "0.1,x" and "0.1" do not.
        var numbers = result.Tokens[0].Value.Split(',')
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        if (numbers is [var x, var y] && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        result.AddError($"'{result.Tokens[0].Value}' is not an offset like 0.1,-0.1.");
        return default;
    }

    /// <summary>Plays, and ends with the line of JSON whatever happens.</summary>
    private static int Finish(HeadlessGame game, Action play)
    {
        var followed = true;
        try
        {
            play();
        }
        catch (PlayException exception)
        {
            // Only a PlayException counts as a script that could not be followed. It is noted here
            // rather than passed on, so that the score is still printed.
            Console.Error.WriteLine(exception.Message);
            followed = false;
        }

        var score = game.Referee.Score;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            scene = App.Scenes.Name,
            outcome = score.Outcome.ToString().ToLowerInvariant(),
            stars = score.Stars,
            piece = score.Piece,
            seconds = Math.Round(score.Seconds, 1),
            errors = game.Errors.Count,
        }));
        // The outcome has no part in this: a script that was followed without errors gives 0 even
        // if the level was lost.
        return followed && game.Errors.Count == 0 ? 0 : 1;
    }
}
