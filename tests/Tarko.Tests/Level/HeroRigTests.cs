/*
 * Checks the hero's animation table against his rigs from both sides: a rig's own animations must
 * be found under that rig's place in the source list, and equal totals then rule out surplus
 * entries in the config.
 */
namespace Tarko.Tests;

public class HeroRigTests
{
    [Fact]
    public void The_table_lists_each_of_his_animations_under_the_rig_that_holds_it()
    {
        using var game = new TestGame();
        var table = HeroAnimationTable.Of(TestGame.Content);
        var rigs = TarkoController.unicalAnimsSourcesNames.Select(source => Rig.Named("tarko_" + source)).ToList();
        foreach (var (source, rig) in rigs.Index())
            Assert.All(rig.OwnAnimations, name => Assert.Equal(source, table.Find(name)?.Source));
        Assert.Equal(rigs.Sum(rig => rig.OwnAnimations.Count), Xml.Resource("tarko_anims_config").Descendants("anim").Count());
    }
}
