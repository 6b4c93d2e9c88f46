using System.CommandLine;
using static System.FormattableString;

namespace Tarko.Workbench;

internal static class MixCommand
{
    /// <summary>The sounds fired this long before the loudest moment are named with it.</summary>
    private const float NamedSeconds = 1;

    public static Command Create()
    {
        var which = new LevelsArgument();
        var command = new Command(
            "mix", "Plays levels' solutions with the sound and music on, and tells whether the mix ever reached the limiter.") { which };
        command.SetAction(given => Run(which.Read(given)));
        return command;
    }

    private static int Run(List<LevelId> levels)
    {
        var content = TarkoApp.OpenContent();
        foreach (var sound in AudioBank.Of(content).SoundEvents.Sounds.AsParallel())
            Mixer.Render(sound, seconds: 0);

        var mixes = levels.Where(level => level.Exists(content)).AsParallel().AsOrdered().Select(level => Listen(content, level)).ToList();
        foreach (var (level, mix) in mixes)
        {
            Console.WriteLine(Invariant(
                $"{level,-5} {(mix.Limited == 0 ? "under" : "LIMITED")} {mix.Seconds,5:0.0} s, {mix.Limited} moment(s) at the limiter, loudest {Decibels(mix.Peak):0.0} dB at {mix.PeakAt:0.0} s after {string.Join(", ", mix.Before)}"));
        }
        var limited = mixes.Count(mix => mix.Mix.Limited > 0);
        Console.WriteLine(Invariant($"{limited} of {mixes.Count} level(s) reached the limiter at {Decibels(Mixer.LimiterCeiling):0.0} dB."));
        return limited == 0 ? 0 : 1;
    }

    private static (LevelId, Mix Mix) Listen(ContentLibrary content, LevelId level)
    {
        using var game = new HeadlessGame(content, new GameSetup());
        var mixer = new Mixer();
        App.Provide(mixer);
        var frame = new short[2 * (int)(Mixer.SampleRate * GameTime.Step)];
        var fired = new List<(double At, string Name)>();
        var mix = new Mix(0, 0, 0, 0, []);
        game.Stepped += () =>
        {
            var before = mixer.BlocksLimited;
            mixer.Read(frame);
            var now = App.Time.RealNow;
            var history = App.Shared<AudioHistory>();
            fired.AddRange(history.Fired.Select(name => (now, name)));
            history.Clear();
            var peak = mixer.TakePeak();
            if (peak > mix.Peak)
                mix = mix with { Peak = peak, PeakAt = now, Before = [.. fired.Where(sound => sound.At > now - NamedSeconds).Select(sound => sound.Name)] };
            mix = mix with { Seconds = now, Limited = mix.Limited + (mixer.BlocksLimited > before ? 1 : 0) };
        };

        game.OpenLevel(level.Scene(content), reloaded: false);
        GameMusicController_new.GetI.CallAction($"chapter_{level.Chapter}");
        game.PlayToTheEnd(Script.Parse(content.ReadText(level.SolutionPath(content))));
        return (level, mix);
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <param name="Limited">Frames in which the limiter turned the mix down.</param>
    private sealed record Mix(double Seconds, int Limited, float Peak, double PeakAt, string[] Before);
}
