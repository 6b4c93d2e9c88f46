/*
 * Checks small scene components, mostly on a single object named thing. With builds its scene from
 * a piece of YAML, so the settings under test stand in the test itself. A test then lets game time
 * pass and reads the position, alpha, speed or count that results. Each test owns its game and
 * disposes of it at the end.
 */
namespace Tarko.Tests;

public sealed class BehaviourTests
{
    private static SceneObject Thing => App.Scenes.Get("thing");

    [Fact]
    public void A_sine_mover_swings_out_and_keeps_its_first_start()
    {
        using var game = With("at: [5, 0], SinMover: { moveVector: [2, 0] }");
        Thing.Get<SinMover>().StartMoving();
        // After pi seconds the swing is at its far end, 5 + 2 = 7.
        game.Wait(MathF.PI);
        Assert.Equal(7, Thing.Position.X, 0.01);
        // Started again from 7, it must return to 5 and not take 7 as its new start.
        Thing.Get<SinMover>().StartMoving();
        game.Step();
        Assert.Equal(5, Thing.Position.X, 0.001);
    }

    [Fact]
    public void A_new_fade_replaces_the_running_one_a_latched_group_refuses_more_and_texts_keep_theirs()
    {
        // An alpha of 1.7 has to count as 1: halfway through the fade the part is at 0.5, where an
        // even fade from 1.7 would be at 0.85.
        using var game = With(
            "SpriteRendererAlphaGroup: { alpha: 1.7 }, children: [{ name: part, Sprite: }, { name: words, Label: }]");
        var (group, part) = (Thing.Get<SpriteRendererAlphaGroup>(), Thing.Get<Sprite>("part"));
        var raised = new List<string>();
        group.onHide.Add(() => raised.Add("hide"));
        group.onShow.Add(() => raised.Add("show"));
        group.Hide(1);
        game.Wait(0.5f);
        Assert.Equal(0.5, part.Alpha, 0.01);
        // Takes over before the first fade has ended, so "hide" is not raised.
        group.Show(1);
        game.Wait(1);
        // Latches the group: the Show that follows is refused and the part ends at 0, while the
        // label keeps its alpha of 1.
        group.HideOff(0.2f);
        group.Show(0.1f);
        game.Wait(1);
        Assert.Equal(["show"], raised);
        Assert.Equal((0, 1), (part.Alpha, Thing.Get<Label>("words").Alpha));
    }

    /// <summary>
    /// Two firings are expected, one from autoExecute and one from the call to Execute. At time
    /// scale 0 only the unscaled clock gets there, and turnedOff blocks both.
    /// </summary>
    [Theory]
    [InlineData("unscaledTime: true", 0, 2)]
    [InlineData("unscaledTime: false", 0, 0)]
    [InlineData("unscaledTime: false", 1, 2)]
    [InlineData("turnedOff: true", 1, 0)]
    public void Both_kinds_of_delay_obey_their_clock_and_the_latch(string setting, float timeScale, int expected)
    {
        using var game = With($"DelayExecuter: {{ delay: 1, autoExecute: true, {setting} }}");
        var fired = 0;
        Thing.Get<DelayExecuter>().execute.Add(() => fired++);
        Thing.Get<DelayExecuter>().Execute(1);
        App.Time.Scale = timeScale;
        game.Wait(0.9f);
        Assert.Equal(0, fired);
        game.Wait(0.2f);
        Assert.Equal(expected, fired);
    }

    /// <summary>
    /// With limits of -30 and 30, a start at 40 may not go to 45 but may come back to 35, though
    /// that is still outside.
    /// </summary>
    [Theory]
    [InlineData(40, 5, 40)]
    [InlineData(40, -5, 35)]
    [InlineData(-40, -5, -40)]
    [InlineData(0, 5, 5)]
    public void A_limited_rotator_refuses_to_turn_further_out(float from, float by, float expected)
    {
        using var game = With($"rotation: {from}, RotateByValue: {{ rotator: ., useLimits: true, min: -30, max: 30 }}");
        Thing.Get<RotateByValue>().SetValue(by);
        Assert.Equal(expected, Thing.Rotation, 0.001);
    }

    /// <summary>
    /// A push of 3 on a mass of 2 gives 3 / 2 = 1.5 as an impulse and 3 as a change of velocity.
    /// The other two act over a step of 1/60 second: 3 / 60 = 0.05, and half of that when the mass
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 1.5)]
    [InlineData(ForceMode.VelocityChange, 3)]
    [InlineData(ForceMode.Acceleration, 0.05)]
    [InlineData(ForceMode.Force, 0.025)]
    public void A_force_acts_by_its_mode(ForceMode mode, float speed)
    {
        using var game = With("Body: { mass: 2, gravityScale: 0 }");
        Thing.Get<Body>().addForce(0, 3, mode);
        game.Step(2);
        Assert.Equal(speed, Thing.Get<Body>().Velocity.Y, 0.001);
    }

    [Fact]
    public void A_button_hidden_while_its_box_blinks_can_be_touched_again()
    {
        using var game = With("TouchBox: {}, FixColliderAfterScale: {}");
        var button = Thing;
        // Catches the moment when the blink has the box switched off; hiding the button right then
        // must switch it on again, or it would come back dead to touch.
        game.WaitUntil(() => !button.Get<TouchBox>().Enabled, seconds: 0.1f);
        button.SetActive(false);
        Assert.True(button.Get<TouchBox>().Enabled);
    }

    /// <summary>
    /// Full speed drops to 0 and comes back. A scale of 0.5 set by someone else is left as it is,
    /// both while the window is shown and after.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.5, 0.5)]
    public void A_pausing_object_undoes_only_its_own_pause(float before, float whileShown)
    {
        using var game = TestGame.WithScene();
        App.Time.Scale = before;
        var pauser = new SceneObject("window").Add<TimeScaleToZero>();
        Assert.Equal(whileShown, App.Time.Scale);
        pauser.Enabled = false;
        Assert.Equal(before, App.Time.Scale);
    }

    [Fact]
    public void A_fading_text_stays_its_time_fades_and_is_gone()
    {
        using var game = With("Label: { text: Hello }, FadeOutTextMesh: { ShowTime: 1, HideSpeed: 2 }");
        var label = Thing.Get<Label>();
        game.Wait(1.25f);
        // A quarter of a second into the fade at speed 2, so 1 - 0.25 x 2 = 0.5. The fade ends at
        // 1.5 seconds, before the last check at 1.6.
        Assert.Equal(0.5, label.Alpha, 0.08);
        game.Wait(0.35f);
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void A_locked_child_rides_round_with_its_parent_and_stays_upright()
    {
        using var game = With(
            "RotateByValue: { rotator: ., value: 90, infinity: true }, children: [{ name: cabin, at: [1, 0], RotationLocker: }]");
        // A quarter turn in one second carries the cabin from (1, 0) to (0, 1), while its own
        // rotation must stay 0.
        game.Wait(1);
        var cabin = App.Scenes.Get("cabin");
        Assert.Equal(1, cabin.Position.Y, 0.01);
        Assert.Equal(0, cabin.Rotation, 0.01);
    }

    /// <summary>
    /// The members are set inside the braces of a YAML flow mapping, so they must be written in
    /// flow style, separated by commas.
    /// </summary>
    private static TestGame With(string members) => TestGame.WithScene($"objects: [{{ name: thing, {members} }}]");
}
