/*
 * Switches the wheel's start button between ready, covered and counting down. At start, the saved
 * flag and the saved end time together decide the state, so a cooldown goes on when the wheel is
 * opened again. The countdown runs as a routine and leaves through restoreToDefault, the same way
 * out that stopTimer takes, which also sets the spins in a row back to zero.
 */
namespace Tarko;

// The start button: ready, covered during a spin, or counting the cooldown down. An arrow invites the next spin of a series.
public sealed partial class UI_NewRoulette
{
    public required TouchItem start_roulette_btn;
    public required SceneObject startBtntext;
    public required SceneObject startBtnCover;
    public required Label timerBtnText;
    public required SkeletonAnimation Arrow;

    /// <summary>The cooldown is running.</summary>
    private bool isBlock;

    private bool IsShowArrow;

    public string timeTimer => timerBtnText.Text;

    /// <summary>
    /// Measured against the wall clock, so it also shrinks while the game is closed; zero or
    /// negative once the saved moment has passed.
    /// </summary>
    private static TimeSpan CooldownLeft => Saves.GetStartedRouletteLastTimerData() - App.WallClock.GetLocalNow().DateTime;

    public void stopTimer()
    {
        StopRoutine(CountDown);
        Saves.isRouletteTimerActive = false;
        restoreToDefault();
    }

    private void PrepareStartButton()
    {
        Arrow.Owner.SetActive(false);
        // A countdown that runs out by itself leaves the saved flag on, so the time left is tested
        // too. An expired cooldown then goes to stopTimer, which clears the flag.
        if (Saves.isRouletteTimerActive && CooldownLeft > TimeSpan.Zero)
            startTimer();
        else
            stopTimer();
    }

    private void restoreToDefault()
    {
        RotateRouletteInARow = 0;
        SetBlocked(false);
        activateStartButton();
    }

    private void activateStartButton()
    {
        if (!IsShowArrow && RotateRouletteInARow > 0)
            ShowArrow();
        start_roulette_btn.Get<TouchBox>().Enabled = true;
        startBtnCover.SetActive(false);
    }

    private void deactivateStartButton()
    {
        start_roulette_btn.Get<TouchBox>().Enabled = false;
        startBtnCover.SetActive(true);
    }

    private void startTimer()
    {
        SetBlocked(true);
        deactivateStartButton();
        Saves.isRouletteTimerActive = true;
        StartRoutine(CountDown);
    }

    private void SetBlocked(bool blocked)
    {
        isBlock = blocked;
        timerBtnText.Owner.SetActive(blocked);
        startBtntext.SetActive(!blocked);
    }

    private Routine CountDown()
    {
        // Reads the time left afresh each round, so late wake-ups do not add up. With 125 seconds
        // left the label shows 02:05.
        for (var left = CooldownLeft; left > TimeSpan.Zero; left = CooldownLeft)
        {
            timerBtnText.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            yield return Wait.Seconds(1);
        }
        restoreToDefault();
    }

    private void ShowArrow()
    {
        IsShowArrow = true;
        Arrow.Owner.SetActive(true);
        Arrow.SetState("appearance", loop: false, forced: true);
        Arrow.OnceComplete(() => Arrow.SetState("animation", loop: true));
    }

    private void FadeArrow()
    {
        if (!IsShowArrow)
            return;
        IsShowArrow = false;
        Arrow.SetState("Fade", loop: false);
        Arrow.OnceComplete(() => Arrow.Owner.SetActive(false));
    }
}
