/*
 * Counts callbacks to check how timed calls, routines and tweens follow game time. The field
 * initializer opens the scene before the constructor looks up the probe that the tests hang their
 * work on, and xUnit builds a new instance for each case, so the count starts at zero. A frame is
 * a sixtieth of a second here, which ties the numbers of steps to the waits in seconds.
 */
namespace Tarko.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestGame game = TestGame.WithScene("objects: [{ name: probe, Probe: {} }]");
    private readonly Probe probe;
    private int count;

    public TimingTests() => probe = App.Scenes.Get("probe").Get<Probe>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_timed_call_fires_on_its_frame_even_on_an_inactive_object_and_waits_out_a_pause()
    {
        probe.Owner.SetActive(false);
        // 0.8 seconds are 48 frames: 47 pass before the pause, and the one after it makes the call
        // due.
        probe.Invoke(Count, 0.8f);
        game.Step(47);
        App.Time.Scale = 0;
        game.Step(100);
        Assert.Equal(0, count);

        App.Time.Scale = 1;
        game.Step();
        Assert.Equal(1, count);
    }

    [Fact]
    public void Timed_calls_end_when_cancelled_by_method_or_when_their_object_is_destroyed()
    {
        probe.Invoke(Count, 0.1f);
        probe.Invoke(Count, 0.2f);
        probe.CancelInvoke(Count);
        probe.InvokeRepeating(() => count += 10, 0.5f, 0.5f);
        // The repeating call is due at 0.5 and 1.0 seconds, giving 20; the next, at 1.5, falls
        // after the destruction.
        game.Wait(1.2f);
        probe.Owner.Destroy();
        game.Wait(2);
        Assert.Equal(20, count);
    }

    [Fact]
    public void A_routine_steps_at_once_then_once_a_frame_and_ends_for_good_with_deactivation()
    {
        probe.StartRoutine(CountEvery, () => Wait.Frame);
        Assert.Equal(1, count);
        probe.Enabled = false;
        game.Step(2);
        Assert.Equal(3, count);

        probe.Owner.SetActive(false);
        // Started on an inactive object, the routine doesn't even take its first step, so the
        // count stays at 3.
        probe.StartRoutine(CountEvery, () => Wait.Frame);
        probe.Owner.SetActive(true);
        game.Step(2);
        Assert.Equal(3, count);
    }

    [Fact]
    public void Stopping_a_routine_by_its_method_stops_every_instance()
    {
        probe.StartRoutine(CountEvery, () => Wait.Frame);
        probe.StartRoutine(CountEvery, () => Wait.Frame);
        probe.StopRoutine(CountEvery);
        game.Step(5);
        Assert.Equal(2, count);
    }

    [Theory]
    [InlineData("frame", 61)]
    [InlineData("game frame", 1)]
    [InlineData("seconds", 1)]
    [InlineData("real seconds", 3)]
    public void A_pause_holds_only_the_waits_in_game_time(string kind, int steps)
    {
        App.Time.Scale = 0;
        probe.StartRoutine(CountEvery, () => kind switch
        {
            "frame" => Wait.Frame,
            "game frame" => Wait.GameFrame,
            "seconds" => Wait.Seconds(0.5f),
            _ => Wait.RealSeconds(0.5f),
        });
        // The first step counts at once, even in a pause. Sixty frames then make 61, and real
        // waits ending at 0.5 and 1 second make 3.
        game.Wait(1);
        Assert.Equal(steps, count);
    }

    [Fact]
    public void A_tween_eases_repeats_lands_exactly_and_completes_unless_cancelled()
    {
        var value = 0f;
        var tween = Tween.Value(probe.Owner, 2, 10, 1, now => value = now).Eased(Ease.OutCubic).Repeated(2, pingPong: true).Then(Count);
        Tween.After(probe.Owner, 1, Count).Cancel();
        game.Wait(0.5f);
        // Halfway, the cubic ease stands at 1 - 0.5³ = 0.875, and 2 + 8 × 0.875 = 9.
        Assert.Equal(9, value, 3);

        game.Wait(1.5f);
        Assert.Equal((2, 1, false), (value, count, tween.IsRunning));
    }

    private void Count() => count++;

    private Routine CountEvery(Func<Wait> wait)
    {
        while (true)
        {
            // Counting comes before the yield, so a start shows up in the count without a frame
            // passing.
            count++;
            yield return wait();
        }
    }
}
