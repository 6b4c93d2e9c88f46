namespace Tarko.Workbench;

/// <summary>
/// What a level's solution sounds like through the mixer with the music on: how often the limiter had to turn the mix down,
/// and the loudest moment with the sounds fired just before it.
/// </summary>
/// <param name="Limited">Frames in which the limiter turned the mix down.</param>
/// <param name="Peak">The highest sample before the limiter, as a share of full scale.</param>
public sealed record LevelMix(LevelId Level, double Seconds, int Limited, float Peak, double PeakAt, IReadOnlyList<string> Before)
{
    /// <summary>The sounds fired this long before the loudest moment are named with it.</summary>
    private const float NamedSeconds = 1;

    /// <summary>Makes every effect, so that none is late into the mix as it would be in the window.</summary>
    public static void PrepareEffects(ContentLibrary content) =>
        AudioBank.Of(content).SoundEvents.Sounds.AsParallel().ForAll(sound => Mixer.Render(sound, seconds: 0));

    /// <summary>Plays the solution once, as a player who is so slow. What was heard counts even when it fails.</summary>
    public static LevelMix Listen(ContentLibrary content, LevelId level, float lag = 0)
    {
        using var game = new HeadlessGame(content, new GameSetup());
        var mixer = new Mixer();
        App.Provide(mixer);
        var frame = new short[2 * (int)(Mixer.SampleRate * GameTime.Step)];
        var fired = new List<(double At, string Name)>();
        var mix = new LevelMix(level, 0, 0, 0, 0, []);
        game.Stepped += () =>
        {
            var limited = mixer.BlocksLimited;
            mixer.Read(frame);
            var now = App.Time.RealNow;
            var history = App.Shared<AudioHistory>();
            fired.AddRange(history.Fired.Select(name => (now, name)));
            history.Clear();
            if (mixer.TakePeak() is var peak && peak > mix.Peak)
            {
                string[] before = [.. fired.Where(sound => sound.At > now - NamedSeconds).Select(sound => sound.Name)];
                mix = mix with { Peak = peak, PeakAt = now, Before = before };
            }
            mix = mix with { Seconds = now, Limited = mix.Limited + (mixer.BlocksLimited > limited ? 1 : 0) };
        };

        game.OpenLevel(level.Scene(content), reloaded: false);
        GameMusicController_new.GetI.CallAction($"chapter_{level.Chapter}");
        try
        {
            game.PlayToTheEnd(Script.Parse(content.ReadText(level.SolutionPath(content))), lag);
        }
        catch (PlayException exception)
        {
            Console.Error.WriteLine($"{level}: {exception.Message}");
        }
        return mix;
    }
}
