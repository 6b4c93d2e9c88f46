/*
 * Dresses one hero in several outfits and compares snapshots of the screen, where a difference of
 * 0 means the same picture.
 */
namespace Tarko.Tests;

public sealed class OutfitTests
{
    [Fact]
    public void The_worn_outfit_shows_on_the_hero_and_the_default_takes_it_off_again()
    {
        using var game = TestGame.WithScene("objects: [{ name: hero, scale: 3, SkeletonAnimation: { rig: tarko_main } }]");
        var hero = App.Scenes.Get("hero").Get<SkeletonAnimation>();
        var plain = Wearing(Outfit.Default);

        Assert.NotEqual(0, plain.Difference(Wearing(Outfit.Easy)));
        Assert.NotEqual(0, plain.Difference(Wearing("ninja")));
        // Default is worn again after "ninja", so anything left over from that outfit would show
        // here.
        Assert.Equal(0, plain.Difference(Wearing(Outfit.Default)));

        Snapshot Wearing(string outfit)
        {
            SavesManager.getI.setCurrentSkin(outfit);
            Outfit.Dress(hero);
            return Snapshot.Take();
        }
    }
}
