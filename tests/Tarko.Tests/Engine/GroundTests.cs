/*
 * Runs themed scenes through the engine and checks what comes out, either by sampling pixels of a
 * snapshot or by reading the picture, skin and colour that a sprite or skeleton ends up with. The
 * ground tests share one outline, `Cave`, which `IsInCave` restates as arithmetic so that the
 * drawn shape has something independent to be compared with. The theme tests look objects up by
 * path in the scene that is open, so each creates its game first and keeps it alive until the last
 * lookup.
 */
namespace Tarko.Tests;

public sealed class GroundTests
{
    // A floor, a slope, a wall, an overhang with a floor of its own, and a ceiling.
    private const string Cave = "-4 -1, -1 -1, 1 0, 3 0, 3 1.5, 0 1.5, 0 1.9, 4 1.9, 4 -2.5, -4 -2.5";

    [Theory]
    [InlineData("forest")]
    [InlineData("home")]
    public void What_is_drawn_solid_is_solid(string theme)
    {
        // Points closer than this to an edge are left unjudged, as smoothing or a rough rim could
        // tint them either way.
        const float leeway = 0.13f;
        using var game = TestGame.WithScene($"objects: [{{ use: ground, theme: {theme}, outline: [{Cave}] }}]");
        // With the trim hidden, a pixel that differs from the background can only come from the
        // body of the ground.
        App.Scenes.Get("trim").SetActive(false);
        var shot = Snapshot.Take();
        Vector2[] around = [new(leeway, leeway), new(-leeway, leeway), new(leeway, -leeway), new(-leeway, -leeway)];
        // Covers x from -4.48 to 4.41 and y from -2.94 to 2.87, a little beyond the outline on
        // each side, so empty space around the ground is tested too.
        var grid = from x in Enumerable.Range(-64, 128) from y in Enumerable.Range(-42, 84) select new Vector2(x, y) * 0.07f;

        foreach (var point in grid)
        {
            // Four corners inside means well within the ground, none means well outside; one to
            // three means that an edge runs close by, and the point is skipped. The corner pixel
            // `shot[0, 0]` serves as the colour of empty space.
            var solidCorners = around.Count(offset => IsInCave(point + offset));
            if (solidCorners is 0 or 4)
                Assert.True((shot.At(point) != shot[0, 0]) == (solidCorners == 4), $"at {point}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turf_grows_on_floors_and_slopes_alone_whichever_way_the_outline_runs(bool reversed)
    {
        var outline = reversed ? string.Join(',', Cave.Split(',').Reverse()) : Cave;
        using var game = TestGame.WithScene($"objects: [{{ use: ground, outline: [{outline}] }}]");
        var shot = Snapshot.Take();

        // Each point lies about 0.1 inside the ground, beneath a surface that faces up: the slope
        // passes through y = -0.5 at x = 0, so -0.62 is just under it, and the overhang's top at
        // 1.9 gives 1.8. The others lie as close to the wall at x = 3, the overhang's underside at
        // 1.5 and the bottom at -2.5.
        Vector2[] floors = [new(-3, -1.1f), new(0, -0.62f), new(2, -0.1f), new(2, 1.8f)];
        Vector2[] others = [new(3.12f, 0.8f), new(2, 1.58f), new(0, -2.4f)];
        Assert.All(floors, point => Assert.True(IsGreen(shot.At(point))));
        Assert.All(others, point => Assert.False(IsGreen(shot.At(point))));

        static bool IsGreen(Color color) => color.G > color.R;
    }

    [Fact]
    public void The_theme_supplies_the_backdrop_and_lights_all_but_what_glows()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: level
                Theme: { look: forest_night }
                children:
                  - { name: graphics, Sprite: ~, Backdrop: ~ }
                  - { use: prop, name: fern, picture: fern_1 }
                  - { use: front_prop, name: lantern, picture: lantern, glows: true }
            """);
        // The look's name follows `backdrop_` to give the picture, although the object's own
        // `Sprite` and `Backdrop` are empty.
        Assert.Equal("backdrop_forest_night", SpriteOn("graphics").PictureName);
        Assert.Equal(Look.Named("forest_night", App.Content).Tint, SpriteOn("fern").Color);
        Assert.Equal(Color.White, SpriteOn("lantern").Color);

        static Sprite SpriteOn(string name) => App.Scenes.Get(name).Get<Sprite>();
    }

    [Fact]
    public void A_theme_dresses_what_stands_under_it_in_its_own_pictures_and_skins()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: hall
                Theme: { look: castle_library }
                children:
                  - { use: wheel, name: winch, at: [1, 1] }
                  - { use: exit, name: tower_door, at: [3, 1] }
              - { use: wheel, name: wheel, at: [-2, 1] }
            """);
        var winch = App.Scenes.Get("winch/graphics").Get<Sprite>();
        // `PictureName` keeps what was asked for and `Shown` holds the replacement, so both are
        // compared. The second wheel stands outside the hall and must keep the plain rim.
        Assert.Equal(("wheel_rim", "wheel_rim_castle"), (winch.PictureName, winch.Shown?.Name));
        Assert.Equal("wheel_rim", App.Scenes.Get("wheel/graphics").Get<Sprite>().Shown?.Name);

        // The door keeps the skin that it was given, and shows the one that the theme puts in its place.
        var door = App.Scenes.Get("tower_door/graphics").Get<SkeletonAnimation>();
        Assert.Equal(("forest", "castle"), (door.Skin, door.ShownSkin));
    }

    /// <summary>
    /// The door and button columns differ where a theme has a skin for one but not the other: under
    /// `castle` the door turns to `castle` while the button shows `forest`.
    /// </summary>
    [Theory]
    [InlineData("island_skins", "hut", "hut", "lever_base_tiki")]
    [InlineData("island_rock_skins", "cave", "cave", "lever_base_basalt")]
    [InlineData("castle", "castle", "forest", "lever_base_castle")]
    [InlineData("winter", "cottage", "cottage", "lever_base_frost")]
    // Home's boards in winter: the doors stay the room's, and a button, which has no room skin, wears winter's cottage.
    [InlineData("winter_home", "room", "cottage", "lever_base_frost")]
    public void The_buttons_doors_and_levers_of_a_chapter_wear_its_skins(string theme, string door, string button, string lever)
    {
        using var game = TestGame.WithScene($$"""
            objects:
              - name: place
                Theme: { look: {{theme}} }
                children:
                  - { use: exit, name: door, at: [3, 1] }
                  - { use: button, name: push, at: [1, 1] }
                  - { use: lever, name: pull, at: [5, 1] }
                  - { use: gun_block, name: target, at: [7, 1] }
            """);
        Assert.Equal(door, App.Scenes.Get("door/graphics").Get<SkeletonAnimation>().ShownSkin);
        Assert.Equal(button, App.Scenes.Get("push/graphics").Get<SkeletonAnimation>().ShownSkin);
        Assert.Equal(lever, App.Scenes.Get("pull/base").Get<Sprite>().Shown?.Name);
        // The target follows the door in the cave alone; with the door in `castle`, `hut`,
        // `cottage` or `room` it still shows `forest`.
        Assert.Equal(door == "cave" ? "cave" : "forest", App.Scenes.Get("target/graphics").Get<SkeletonAnimation>().ShownSkin);
    }

    [Fact]
    public void A_restart_paints_nothing_again()
    {
        const string scene = $"objects: [{{ use: ground, outline: [{Cave}] }}]";
        using var game = TestGame.WithScene(scene);
        var first = Rasters();
        game.OpenText(scene, "again");
        // Without this, two empty lists would compare as equal and the test would pass with
        // nothing drawn.
        Assert.NotEmpty(first);
        Assert.Equal(first, Rasters());

        static List<Raster> Rasters()
        {
            var list = App.Shared<DrawList>();
            list.Build();
            return [.. list.Quads.ToArray().Select(quad => quad.Raster)];
        }
    }

    /// <summary>
    /// Must be changed together with `Cave`. Inside the bounding box a point is solid right of the
    /// wall, under the floor line, or in the overhang. The clamp yields the floor line: -1 up to x
    /// = -1, then the slope (-0.5 at x = 0), then 0 from x = 1. So (2, 1) meets none of the three
    /// and is the open pocket beneath the overhang.
    /// </summary>
    private static bool IsInCave(Vector2 point) =>
        new Rect(-4, -2.5f, 4, 1.9f).Contains(point)
        && (point.X >= 3 || point.Y <= Math.Clamp((point.X - 1) / 2, -1, 0) || point is { X: >= 0, Y: >= 1.5f });
}
