using System.Globalization;

namespace Tarko;

/// <summary>
/// The counting idol: three digits on a slate that count down from <see cref="Full"/> a step at a time. A tap, or the
/// arrival at 000, sets the idol dancing; then the digits race back up to <see cref="Full"/> and the countdown begins again,
/// for as long as the level lasts.
/// </summary>
public sealed class LevelDharmaDisplay : LevelObject
{
    public const int Full = 108;
    public const string Show = "counting_numbers";
    public const string Idle = "static_figures";

    private const float ShowToCountUpSeconds = 0.1f;
    private const float CountUpStepSeconds = 0.03f;
    private const float FullToCountdownSeconds = 0.5f;

    public int count = Full;

    /// <summary>Kept for the level files that set it; the idol does not read it.</summary>
    public float delayToReset = 1;

    /// <summary>Seconds from one step of the countdown to the next.</summary>
    public float speedCounting = 0.3f;

    /// <summary>The dance or the count up after it is running, and neither taps nor the countdown go on.</summary>
    public bool showNumbers { get; private set; }

    private SkeletonAnimation graphix = null!;
    private TouchItem touchZone = null!;
    private Label counter = null!;

    public override void configurate()
    {
        (graphix, touchZone, counter) = (Get<SkeletonAnimation>("graphics"), Get<TouchItem>("touch_zone"), Get<Label>("counter"));
        base.configurate();
        touchZone.Owner.SetActive(true);
        HearTaps();
        ShowCount();
        Invoke(UpdateTimer, speedCounting);
    }

    /// <summary>"108", "099", "007", "000".</summary>
    public static string Digits(int value) => value.ToString("000", CultureInfo.InvariantCulture);

    // A count above the full one would never come back to it on the way up, and one below 0 never reach 0 on the way down.
    protected override void OnLoaded()
    {
        if (count is < 0 or > Full)
            throw new ContentException($"the count must lie between 0 and {Full}", nameof(count));
        if (speedCounting <= 0)
            throw new ContentException("the countdown needs a step above 0 s", nameof(speedCounting));
    }

    private void UpdateTimer()
    {
        if (count != 0)
        {
            if (showNumbers)
                return;
            count--;
            ShowCount();
            Invoke(UpdateTimer, speedCounting);
        }
        else if (!showNumbers)
        {
            showNumbers = true;
            StartShow();
        }
    }

    private void onTap()
    {
        if (showNumbers)
            return;
        touchZone.Down -= onTap;
        showNumbers = true;
        StartShow();
    }

    private void StartShow()
    {
        graphix.SetState(Show, loop: false, forced: true);
        graphix.OnceComplete(afterShow);
    }

    private void afterShow() => Invoke(RecountNumbers, ShowToCountUpSeconds);

    private void RecountNumbers()
    {
        if (count == Full)
        {
            Invoke(Repeat, FullToCountdownSeconds);
            return;
        }
        count++;
        ShowCount();
        Invoke(RecountNumbers, CountUpStepSeconds);
    }

    private void Repeat()
    {
        graphix.SetState(Idle, loop: true);
        showNumbers = false;
        Invoke(UpdateTimer, speedCounting);
        HearTaps();
    }

    // A show that began at 000 left the handler on: it is never there twice.
    private void HearTaps()
    {
        touchZone.Down -= onTap;
        touchZone.Down += onTap;
    }

    private void ShowCount() => counter.Text = Digits(count);
}
