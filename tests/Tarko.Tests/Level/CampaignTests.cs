namespace Tarko.Tests;

public class CampaignTests
{
    /// <summary>
    /// The levels that break a rule of fairness today, and the rules that each breaks. It is for the levels' makers to empty:
    /// a level that breaks other rules than these fails, and so does one that has been mended and is still listed.
    /// </summary>
    private static readonly Dictionary<string, FairRule[]> KnownUnfair = new()
    {
        ["2-4"] = [FairRule.Aim],    // the candle star lies on the lever
        ["2-12"] = [FairRule.Aim],   // the drain's lid lies on its star
        ["2-17"] = [FairRule.Hero],  // the chest stands where he walks out of the door
    };

    public static TheoryData<int> ChaptersWithLevels => [.. ExistingLevels.Select(level => level.Chapter).Distinct()];

    private static IEnumerable<LevelId> ExistingLevels => LevelId.All.Where(level => level.Exists(TestGame.Content));

    // The cases of one class run one after another, so a case is a whole chapter, whose levels are proved side by side.
    [Theory]
    [MemberData(nameof(ChaptersWithLevels))]
    public void Every_level_is_proved_by_its_solution(int chapter)
    {
        var proofs = LevelProof.ProveAll(TestGame.Content, ExistingLevels.Where(level => level.Chapter == chapter));
        Assert.All(proofs.ToList(), proof =>
        {
            var (level, (verdict, detail, broken, isOnlyUnfair)) = (proof.Level.ToString(), proof.Proof);
            if (KnownUnfair.TryGetValue(level, out var rules))
            {
                var listed = string.Join(", ", rules);
                Assert.True(isOnlyUnfair && broken.SetEquals(rules), $"{level} is listed as breaking {listed}: {detail}");
            }
            else
            {
                Assert.True(verdict == Verdict.Proved, $"{level}: {detail}");
            }
        });
    }

    [Theory]
    [InlineData("1-1")]
    [InlineData("1-2")]
    public void A_proof_fails_when_any_tap_is_taken_out_of_the_solution(string name)
    {
        var level = LevelId.Parse(name);
        var lines = TestGame.Content.ReadText(level.SolutionPath(TestGame.Content)).Split('\n');
        var taps = Enumerable.Range(0, lines.Length).Where(i => lines[i].StartsWith("tap", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(taps);
        Assert.All(taps, tap =>
        {
            var shortened = string.Join('\n', lines.Where((_, i) => i != tap));
            Assert.Equal(Verdict.Failed, new LevelProof(TestGame.Content, level).Prove(shortened).Verdict);
        });
    }
}
