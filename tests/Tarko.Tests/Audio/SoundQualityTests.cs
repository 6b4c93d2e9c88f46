/*
 * Holds the game's sounds to measured limits and its source code to the names in the bank. Effects
 * are measured one by one, the busiest levels as whole mixes and the tunes as renders that run
 * past their end. EffectCheck is itself tested on sounds made faulty on purpose. The last test
 * searches the source text for sound names, so a misspelt one fails here and not in play.
 */
using System.Text.RegularExpressions;

namespace Tarko.Tests;

public sealed partial class SoundQualityTests
{
    private static AudioBank Bank => AudioBank.Of(TestGame.Content);

    [Fact]
    public void Effects_are_about_equally_loud_do_not_clip_and_begin_and_end_in_silence()
    {
        var problems = EffectCheck.Problems(EffectCheck.Measure(Bank.SoundEvents.Sounds)).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void An_effect_that_strays_from_the_others_is_found()
    {
        using var sandbox = new Sandbox();
        Directory.CreateDirectory(sandbox.PathOf("audio/sounds"));
        sandbox.Write("audio/sounds/strays.yaml", """
            hushed: { volume: .3, layers: [{ marimba: C5 E5 G5, step: .1 }] }
            shrill: { volume: 2, layers: [{ chirp: E5>G5/ie C6>A5:2/eo, step: .13, hold: .85 }] }
            clipped: { volume: 1.8, layers: [{ wood: G4! }] }
            """);
        // The sandbox is added to the game's own content, so the three strays are measured in the
        // company of the real effects.
        var library = new ContentLibrary([ContentLibrary.LocateFolder(), sandbox.Folder], TarkoApp.Assemblies);

        var problems = EffectCheck.Problems(EffectCheck.Measure(AudioBank.Of(library).SoundEvents.Sounds))
            .Where(problem => problem.Split(' ')[0] is "hushed" or "shrill" or "clipped");

        // Each problem is reduced to the first of these words that it contains. No click is
        // expected, but one that was reported would show up in the comparison and fail it.
        string[] faults = ["quieter", "louder", "peaks", "click"];
        Assert.Equal(
            ["hushed quieter", "shrill louder", "clipped peaks"],
            problems.Select(problem => $"{problem.Split(' ')[0]} {faults.First(problem.Contains)}"));
    }

    [Fact]
    public void The_busiest_levels_mix_below_the_limiter()
    {
        // Done before the parallel part, so the levels find the effects ready when they are mixed
        // side by side.
        LevelMix.PrepareEffects(TestGame.Content);
        var mixes = new[] { "1-14", "1-21", "1-25", "1-30" }.AsParallel()
            .Select(level => LevelMix.Listen(TestGame.Content, LevelId.Parse(level))).ToList();

        Assert.All(mixes, mix => Assert.True(
            mix.Limited == 0, $"{mix.Level}: {mix.Limited} times at the limiter, worst after {string.Join(' ', mix.Before)}"));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("home")]
    [InlineData("forest")]
    [InlineData("castle")]
    [InlineData("island")]
    [InlineData("winter")]
    public void A_tune_is_long_sits_below_the_effects_and_repeats_without_a_seam(string name)
    {
        var tune = Bank.Tune(name);
        // Two seconds more than the tune lasts, so that the beginning of its repeat can be
        // compared with its first beginning.
        var levels = new SoundLevels(Mixer.Render(tune, tune.Seconds + 2));

        Assert.True(tune.Seconds >= 45);
        Assert.InRange(levels.Mean, -32, -29);
        Assert.InRange(levels.Peak, -22, -12);
        Assert.True(levels.Quietest > -45, $"a gap of {levels.Quietest} dB");
        Assert.Equal(levels.Between(0, 2).Mean, levels.Between(tune.Seconds, tune.Seconds + 2).Mean, tolerance: 1.5);
        // Looks at 40 ms around the seam. The last second is kept out of the comparison, so the
        // seam is not measured against itself.
        Assert.True(levels.Between(tune.Seconds - 0.02, tune.Seconds + 0.02).Leap <= levels.Between(0, tune.Seconds - 1).Leap);
    }

    [Fact]
    public void Every_sound_that_the_code_names_has_an_entry()
    {
        // Reads the source tree that lies beside the content folder, so the test needs both.
        var source = Path.Combine(ContentLibrary.LocateFolder(), "..", "src", "Tarko");
        // Takes the captures and not just the group's value, because a choice such as a ? "x" :
        // "y" captures two names in one match.
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => SoundLiteral().Matches(File.ReadAllText(file)).SelectMany(call => call.Groups["name"].Captures))
            .Select(capture => capture.Value).ToList();
        // Names put together by interpolation have a $ before the quote and escape the expression,
        // so they are listed by hand.
        string[] numbered = ["Star{0}_Take", "Tarko_LevelComplete{0}", "Tarko_Menu{0}", "Int_Anim{0}_Press"];
        // Four patterns with three digits give twelve names; the two that also have a fourth are
        // added below.
        var composed = numbered.SelectMany(name => "123".Select(digit => name.Replace("{0}", $"{digit}")));

        // Proves that the search finds something; with an empty list the next check would say
        // nothing about the source.
        Assert.Contains("allsounds_unpause", named);
        Assert.Empty(named.Concat([.. composed, "Tarko_Menu4", "Int_Anim4_Press"]).Except(Bank.SoundEvents.Names));
    }

    // A whole first argument, either side of a choice between two, or a constant that is called a sound.
    [GeneratedRegex("""
        (PlaySound|callAction)\( ( [^;"]*\?\s*"(?<name>[\w-]+)"\s*:\s* )? "(?<name>[\w-]+)" [,)] | Sound\s=\s"(?<name>[\w-]+)";
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SoundLiteral();
}
