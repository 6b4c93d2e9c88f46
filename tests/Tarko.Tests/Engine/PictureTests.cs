/*
 * Checks pictures from their source to the screen: measuring and colouring them, reporting faults
 * in art and scenes, and playing them as clips and particles. Faulty art goes through a throwaway
 * content folder and `Check`, while a faulty scene is loaded into a running game and its error is
 * taken from there. Expected numbers follow from the frame rates, particle rates and lifetimes set
 * in each scene.
 */
namespace Tarko.Tests;

public class PictureTests
{
    [Fact]
    public void A_group_on_a_sheet_is_measured_around_its_own_origin_with_its_stroke()
    {
        // The corners put the centre at (0.3, 0.1) and make the group 0.5 wide and high, stroke
        // included.
        var bounds = Picture.Named("test_ring&knob", TestGame.Content).Bounds;
        Assert.InRange(Vector2.Distance(bounds.Min, new Vector2(0.05f, -0.15f)), 0, 0.015f);
        Assert.InRange(Vector2.Distance(bounds.Max, new Vector2(0.55f, 0.35f)), 0, 0.015f);
    }

    [Fact]
    public void A_picture_takes_its_paint_from_the_palette()
    {
        using var game = TestGame.WithScene("objects: [{ name: knob, Sprite: { picture: test_ring&knob, flipX: true } }]");
        // `flipX` mirrors the knob's centre from (0.3, 0.1) to (-0.3, 0.1), so this point is
        // covered only if the flip took place.
        Assert.True(Snapshot.Take().At(new Vector2(-0.3f, 0.1f)) is { R: > 0.8f, G: < 0.6f, B: < 0.5f });
    }

    [Theory]
    [InlineData("""<g id="b"><circle r="5" fill="url(#wod)"/></g>""", "#wod")]
    [InlineData("""<g id="b"><use href="#nothing"/></g>""", "#nothing")]
    [InlineData("""<g id="a"><circle r="5"/></g>""", "taken")]
    [InlineData("""<g id="b"><circle r="5"></g>""", "circle")]
    [InlineData("""<g id="b"><text>hello</text></g>""", "<text>")]
    [InlineData("""<g id="b"/>""", "draws nothing")]
    [InlineData("""<g id="b" data-slice="9"><circle r="5"/></g>""", "no middle")]
    public void Broken_art_is_reported_with_its_file_and_line(string thirdLine, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("tarko-");
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("art").FullName, "broken.svg"), $"""
            <svg xmlns="http://www.w3.org/2000/svg" data-sheet="">
              <g id="a"><circle r="5"/></g>
              {thirdLine}
            </svg>
            """);
        using var game = new TestGame();
        var problems = new ContentLibrary([folder.FullName], []).Check().Problems;
        // Deleted before the assertion, so a failing case leaves no folder behind.
        folder.Delete(recursive: true);

        Assert.Contains(complaint, Assert.Single(problems, problem => problem.StartsWith("art/broken.svg:3:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Sprite: { picture: test_sqare }", "did you mean 'test_square'")]
    [InlineData("SlicedSprite: { picture: test_disc }", "data-slice")]
    public void A_scene_with_the_wrong_picture_is_refused(string component, string complaint)
    {
        using var game = new TestGame();
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, "wrong", $"objects:\n  - name: thing\n    {component}"));
        // The scene opens with the next frame, so the error is not there to take until a step has
        // run.
        game.Step();
        var message = game.TakeError().Message;
        Assert.Contains(":3:", message);
        Assert.Contains(complaint, message);
    }

    [Fact]
    public void A_clip_stays_on_its_last_picture_unless_it_loops()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: button
                Sprite:
                SpriteAnimator:
                  clips:
                    press: { frames: [test_square, test_disc], fps: 10 }
                    blink: { frames: [test_square, test_disc], fps: 10, loop: true }
            """);
        var button = App.Scenes.Get("button");
        foreach (var (clip, after) in new[] { ("press", "test_disc"), ("blink", "test_square") })
        {
            button.Get<SpriteAnimator>().Play(clip);
            // Two pictures at 10 a second last 0.2 seconds. At 0.25 `press` has ended and holds
            // the second, while `blink` is 0.05 into its next round and shows the first again.
            game.Wait(0.25f);
            Assert.Equal(after, button.Get<Sprite>().PictureName);
        }
    }

    [Fact]
    public void Particles_repeat_exactly_and_leave_the_games_random_numbers_alone()
    {
        Assert.Equal(0, Snowfall().Difference(Snowfall(), tolerance: 0));

        static Snapshot Snowfall()
        {
            using var game = TestGame.WithScene("""
                objects: [{ name: snow, Particles: { pictures: test_disc, rate: 20, life: 2, prewarm: true } }]
                """);
            var snow = App.Scenes.Get("snow").Get<Particles>();
            var shot = Snapshot.Take();
            // 20 a second living 2 seconds makes about 40, and `prewarm` has them there from the
            // start.
            Assert.InRange(snow.Count, 38, 41);
            // The game's generator must still give the first value of seed 0; a single draw by the
            // snow would have moved it on.
            Assert.Equal(new RandomSource(0).Value(), App.Random.Value());

            snow.Stop();
            game.Wait(1);
            // After a second without new flakes the older half is gone, leaving about 20.
            Assert.InRange(snow.Count, 18, 21);
            return shot;
        }
    }
}
