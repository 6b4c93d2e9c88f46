namespace Tarko.Tests;

public class CampaignTests
{
    public static TheoryData<string> ExistingLevels => [.. LevelId.All.Where(level => level.Exists(TestGame.Content)).Select(level => $"{level}")];

    [Theory]
    [MemberData(nameof(ExistingLevels))]
    public void The_level_is_proved_by_its_solution(string level)
    {
        var (verdict, detail) = new LevelProof(TestGame.Content, LevelId.Parse(level)).Prove();
        Assert.True(verdict == Verdict.Proved, detail);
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
