/*
 * Checks what ends up on screen and what it costs to draw it. Tests of appearance build a scene,
 * take a Snapshot and compare colours at world positions, mostly through AssertShows. Tests of
 * cost drive a DrawList by hand: each Build turns the current scene into quads, whose rasters are
 * kept and reused between builds. The test square measures one unit and stands at the origin
 * unless placed elsewhere, so the positions follow from scale and offset.
 */
namespace Tarko.Tests;

public class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Each row gives the front object the worse value in the weaker criterion: the UI layer wins
    /// with order -9 against 9, and order 1 wins although its z is farther back. In the last row
    /// only depth differs, and the smaller z is in front.
    /// </summary>
    [Theory]
    [InlineData("z: 5, Sprite: { layer: UI, order: -9,", "z: -5, Sprite: { order: 9,")]
    [InlineData("z: 5, Sprite: { order: 1,", "z: -5, Sprite: {")]
    [InlineData("z: -1, Sprite: {", "z: 0, Sprite: {")]
    public void Layer_beats_order_and_order_beats_depth(string front, string back)
    {
        // The fragments leave the Sprite brace open; the template adds picture and colour and
        // closes it.
        using var game = TestGame.WithScene($$"""
            objects:
              - { name: front, {{front}} picture: test_square, color: "#ff0000" } }
              - { name: back, {{back}} picture: test_square, color: "#0000ff" } }
            """);
        AssertShows(Red, 0, 0);
    }

    [Fact]
    public void Ties_go_by_hierarchy_even_after_hiding_and_showing()
    {
        using var game = TestGame.WithScene();
        var sprites = Enumerable.Range(0, 40).Select(_ => Square(Blue)).ToList();
        // The last of 40 squares in the same place is on top. Its channels lie outside 0 to 1 and
        // must still show as plain red.
        sprites[^1].Color = new Color(7, -1, 0);
        // Hiding and showing the first sprite must not move it to the end of the order, or its
        // blue would cover the red.
        sprites[0].Owner.SetActive(false);
        sprites[0].Owner.SetActive(true);
        AssertShows(Red, 0, 0);

        sprites[^1].Visible = false;
        AssertShows(Blue, 0, 0);
    }

    [Fact]
    public void Colour_channels_are_clamped_before_they_reach_the_window()
    {
        using var game = TestGame.WithScene();
        using var list = new DrawList();
        Square(new Color(255, -1, 0.5f, 255));
        list.Build();
        Assert.Equal(new Color(1, 0, 0.5f), list.Quads[0].Tint);
    }

    [Fact]
    public void Clip_areas_and_opacity_reach_all_the_way_down_and_no_further()
    {
        // The two clip areas overlap only where x is 0 to 1 and y is -1 to 1, and the two
        // opacities multiply to 0.25, so the white item shows there as a quarter grey on black.
        // The sprite beside the list is not its child and stays fully white.
        using var game = TestGame.WithScene("""
            objects:
              - { name: floor, scale: 20, Sprite: { picture: test_square, color: "#000000" } }
              - name: list
                ClipArea: { area: [-1, -1, 1, 1] }
                Opacity: { alpha: 0.5 }
                children:
                  - name: row
                    ClipArea: { area: [0, -3, 3, 3] }
                    Opacity: { alpha: 0.5 }
                    children: [{ name: item, scale: 8, Sprite: { picture: test_square } }]
              - { name: beside, at: [3, 0], Sprite: { picture: test_square } }
            """);
        AssertShows(new Color(0.25f, 0.25f, 0.25f), 0.5f, 0.5f);
        // This point is inside the outer area but left of the inner one; the next is inside the
        // inner area but above the outer one.
        AssertShows(Color.Black, -0.05f, 0);
        AssertShows(Color.Black, 0.5f, 1.05f);
        AssertShows(Color.White, 3, 0);
    }

    [Fact]
    public void A_window_wider_than_the_backdrops_gets_bars()
    {
        using var game = TestGame.WithScene(setup: new GameSetup { Width = 1000, Height = 320 });
        // The square reaches 15 units to each side, so only the bars can end the red between 6.35
        // and 6.45.
        Square(Red).Owner.LocalScale = new Vector2(30);
        AssertShows(Red, 6.35f, 0);
        AssertShows(DrawList.Background, 6.45f, 0);
    }

    [Fact]
    public void White_on_white_leaves_no_fringe_or_seam()
    {
        // All three pictures are white, so removing wall and disc must change nothing. Offsets and
        // rotation put their edges between pixels, where blending with a darker colour would show
        // as a fringe.
        using var game = TestGame.WithScene("""
            objects:
              - { name: paper, scale: 20, Sprite: { picture: test_square } }
              - { name: wall, at: [0.013, 0.007], scale: 0.9, Sprite: { picture: test_wall } }
              - { name: disc, rotation: 17, scale: 1.3, Sprite: { picture: test_disc, alpha: 0.6 } }
            """);
        var drawn = Snapshot.Take();
        App.Scenes.Get("wall").SetActive(false);
        App.Scenes.Get("disc").SetActive(false);
        Assert.Equal(0, drawn.Difference(Snapshot.Take(), tolerance: 0.01f));
    }

    [Theory]
    [InlineData(640, 360, 1, 1)]
    [InlineData(1280, 720, 1, 1)]
    [InlineData(2560, 1440, 1, 1)]
    [InlineData(1280, 720, 4.7f, 2)]
    public void Edges_stay_sharp_at_any_size(int width, int height, float scale, int mostSoftPixels)
    {
        using var game = TestGame.WithScene();
        var square = Square(Color.White).Owner;
        (square.LocalPosition, square.LocalScale) = (new Vector3(0.123f, 0, 0), new Vector2(scale));
        // Drawing once before the resize leaves rasters made for the old size, which must not be
        // reused blurred at the new one.
        Snapshot.Take();
        App.Screen.Resize(width, height);

        var shot = Snapshot.Take();
        // Only the left half of the middle row is scanned, so it crosses one edge of the square:
        // at scale 1 that is x = 0.123 - 0.5 = -0.377. Pixels neither dark nor white count as
        // soft.
        Assert.InRange(Enumerable.Range(0, width / 2).Count(x => shot[x, height / 2].G is > 0.1f and < 0.98f), 0, mostSoftPixels);
    }

    [Fact]
    public void Tiles_start_at_the_anchor_and_meet_without_gaps()
    {
        // Anchored at its right middle, the door spans x from -1 to 0 and its tiles are laid from
        // the right edge, which is where the stripe positions below are measured from.
        using var game = TestGame.WithScene("""
            objects: [{ name: door, TiledSprite: { picture: test_stripes, size: [1, 1], anchor: MiddleRight } }]
            """);
        AssertShows(Blue, -0.07f, 0);
        AssertShows(Red, -0.82f, 0);
        AssertShows(Blue, -0.97f, 0);
        AssertShows(DrawList.Background, -1.03f, 0);
        var shot = Snapshot.Take();
        // Walks up one red stripe in steps of 0.005, so a gap where two tiles meet would show
        // another colour.
        for (var y = -0.49f; y < 0.49f; y += 0.005f)
            Assert.Equal(Red, shot.At(new Vector2(-0.22f, y)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border()
    {
        using var game = TestGame.WithScene("objects: [{ name: panel, SlicedSprite: { picture: test_frame, size: [6, 3] } }]");
        // At 6 by 3 the edges lie at x = 3 and y = -1.5. The red border must begin between 2.87
        // and 2.93 on the right and between -1.37 and -1.43 below, so it is about equally thick
        // both ways and not stretched with the panel.
        AssertShows(Color.White, 2.87f, -1.37f);
        AssertShows(Red, 2.93f, 0);
        AssertShows(Red, 0, -1.43f);
        AssertShows(DrawList.Background, 3.03f, 0);
    }

    [Fact]
    public void A_large_picture_is_drawn_unblended_where_it_is_solid_and_not_at_all_where_it_is_empty()
    {
        using var game = TestGame.WithScene("objects: [{ name: wall, Sprite: { picture: test_wall } }]");
        using var list = new DrawList();
        list.Build();
        var middle = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        // Source is mapped to window pixels by ToWindow. No quad may cover the middle of the
        // window, where the picture is empty.
        Assert.DoesNotContain(list.Quads.ToArray(), quad => quad.Source.Transformed(quad.ToWindow).Contains(middle));
        Assert.True(list.Quads[0].IsOpaque);
        AssertShows(Color.White, 2.02f, 0);

        App.Scenes.Get("wall").Get<Sprite>().Alpha = 0.5f;
        list.Build();
        // At half alpha the picture has to be blended everywhere, so no quad may count as opaque
        // any more.
        Assert.DoesNotContain(list.Quads.ToArray(), quad => quad.IsOpaque);
    }

    [Fact]
    public void A_pulsing_sprite_settles_on_a_few_rasters_and_allocates_nothing()
    {
        using var game = TestGame.WithScene();
        using var list = new DrawList();
        var square = Square(Red).Owner;
        var seen = new HashSet<Raster>();
        // The first pass paints the rasters and fills the set, so the passes measured afterwards
        // show steady drawing.
        Pulse();

        // The runtime may still be compiling on this thread on a busy machine, so the quieter of two spells counts.
        var allocated = Enumerable.Range(0, 2).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pulse();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.InRange(allocated, 0, 1000);
        Assert.InRange(seen.Count, 2, 4);

        void Pulse()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                // The scale swings between 0.6 and 1.4 for about three periods. A raster for every
                // size would give far more than the 2 to 4 allowed.
                square.LocalScale = new Vector2(1 + 0.4f * MathF.Sin(frame / 10f));
                list.Build();
                seen.Add(list.Quads[0].Raster);
            }
        }
    }

    [Fact]
    public void Rasters_stay_within_their_budget_and_those_of_old_text_are_let_go()
    {
        using var game = TestGame.WithScene("objects: [{ name: clock, Label: { text: '0' } }]");
        using var list = new DrawList();
        var clock = App.Scenes.Get("clock").Get<Label>();
        list.Build();
        var first = list.Quads[0].Raster;
        clock.Text = "1";
        // The raster of the text 0 is not shown in any of these 300 builds, after which its texels
        // must be gone.
        for (var frame = 0; frame < 300; frame++)
            list.Build();
        Assert.True(first.Texels.IsEmpty);

        var square = Square(Red).Owner;
        // Twelve scales from 8 to about 692 with three shapes each ask for 36 different sizes, and
        // the bytes held must stay within the limit after every one.
        for (var scale = 8f; scale < 1000; scale *= 1.5f)
        {
            foreach (var aspect in (float[])[1, 0.4f, 0.2f])
            {
                square.LocalScale = new Vector2(scale, scale * aspect);
                list.Build();
                Assert.InRange(list.RasterBytes, 1, 36_000_000);
            }
        }
    }

    [Fact]
    public void A_new_scene_lets_go_of_what_the_last_one_showed_and_a_restart_keeps_it_even_through_a_loading_screen()
    {
        const string Yaml = "objects: [{ name: square, Sprite: { picture: test_square } }]";
        using var game = TestGame.WithScene(Yaml, name: "first");
        using var list = new DrawList();
        list.Build();
        var shown = list.Quads[0].Raster;

        // Opening a scene of the same name counts as a restart, so the very same raster must be
        // used again.
        game.OpenText(Yaml, "first");
        list.Build();
        Assert.Same(shown, list.Quads[0].Raster);

        // A restart that passes through a loading screen.
        game.OpenText("objects: []", "loading");
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, "first", Yaml));
        // Builds both before and after the step, so the raster has to survive the frames on either
        // side of the change.
        list.Build();
        game.Step();
        list.Build();
        Assert.Same(shown, list.Quads[0].Raster);

        // A scene of another name is what releases the raster; the equally empty loading scene did
        // not.
        game.OpenText("objects: []", "second");
        list.Build();
        Assert.True(shown.Texels.IsEmpty);
        Assert.Equal(0, list.RasterBytes);
    }

    [Fact]
    public void WhatSolidPicturesHideIsLeftOutAndTheRestStillShows()
    {
        // Back spans x from -3 to 3, hidden 1.5 to 2.5 and cover 0 to 8. At x = 2 only the cover's
        // quad may remain, while left of 0 the red must still show.
        using var game = TestGame.WithScene("""
            objects:
              - { name: back, z: 2, scale: 6, Sprite: { picture: test_square, color: "#ff0000" } }
              - { name: hidden, at: [2, 0, 1], Sprite: { picture: test_square, color: "#00ff00" } }
              - { name: cover, at: [4, 0], scale: 8, Sprite: { picture: test_square, color: "#0000ff" } }
            """);
        using var list = new DrawList();
        list.Build();
        var hiddenPixel = Camera.Main.ToPixel(new Vector2(2, 0));
        Assert.Single(list.Quads.ToArray(), quad => quad.Source.Transformed(quad.ToWindow).Contains(hiddenPixel));
        AssertShows(Red, -0.03f, 0);
        AssertShows(Blue, 0.03f, 0);

        App.Scenes.Get("cover").Get<Sprite>().Alpha = 0.5f;
        // A half transparent cover hides nothing, so hidden is drawn again and blends green and
        // blue in equal parts.
        AssertShows(new Color(0, 0.5f, 0.5f), 2, 0);
    }

    [Fact]
    public void AWindowShowsAStandInUntilALargeNewPictureIsPainted()
    {
        using var game = TestGame.WithScene();
        using var list = new DrawList { PaintsAhead = true };
        // Builds once while the scene is empty, so the square arrives as a new picture.
        list.Build();
        Square(Red).Owner.LocalScale = new Vector2(4);
        list.Build();
        var standIn = list.Quads[0].Raster;
        Assert.Contains(uint.MaxValue, standIn.Texels.ToArray());

        // The finished raster is picked up by a later Build, so building has to go on while
        // waiting.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            list.Build();
            return list.Quads[0].Raster != standIn;
        }, TimeSpan.FromMinutes(1)));
        Assert.True(list.Quads[0].Raster.Width > 3 * standIn.Width);
        Assert.Contains(uint.MaxValue, list.Quads[0].Raster.Texels.ToArray());
    }

    /// <summary>
    /// Adds a one unit square at the origin of the current scene, so a game must be open first.
    /// </summary>
    private static Sprite Square(Color color) =>
        new SceneObject("square").Add(new Sprite { Picture = Picture.Named("test_square"), Color = color });

    /// <summary>
    /// Takes a new snapshot on each call, so changes made since the last one are seen. The colours
    /// may lie up to 0.02 apart as points in RGB space, about 5 steps of 255, and alpha is not
    /// compared.
    /// </summary>
    private static void AssertShows(Color expected, float x, float y)
    {
        var shown = Snapshot.Take().At(new Vector2(x, y));
        var error = new Vector3(shown.R - expected.R, shown.G - expected.G, shown.B - expected.B).Length();
        Assert.True(error < 0.02f, $"({x}, {y}) shows {shown}, not {expected}");
    }
}
