/*
 * Drives a prop through its skeleton's animations, by taps, slots and events keyed into the
 * animations themselves. On setup configurate picks the idle, looks for the first click animation
 * and may freeze the prop by a zero time scale. Animation changes go through setState, which
 * adapts the name to the skin and sets the time scale again. Taps arrive in onMouseDown, which
 * plays the event animation, thaws the prop, or steps through the numbered clicks. Whether a tap
 * is heard is decided by HearTaps, and SetTappable switches the touch zone along with it.
 */
namespace Tarko;

/// <summary>
/// An animated prop. A standard one idles in "static_1" and answers taps with "click_1", "click_2" and so on; any other plays one
/// event animation. Events keyed into its animations show and hide a star and choose the next idle.
/// </summary>
public class LevelInteractiveAnimation : LevelObject
{
    public const int EVENT_TO_PLAY_SPECIAL = 0;
    public const int EVENT_TO_START_ANIMATION = 2;
    public const int EVENT_TO_SHOW_STAR = 0;
    public const int EVENT_TO_HIDE_STAR = 1;
    public const int EVENT_ON_ANIMATION_END = 2;

    /// <summary>A skin called so, as "empty_oak", only picks the animations that begin with "oak_".</summary>
    private const string EmptySkin = "empty";

    private const int StartDelaySteps = 100;
    private const float StartDelayStepSeconds = 0.01f;

    private static readonly string[] PressSounds = ["Int_Anim1_Press", "Int_Anim2_Press", "Int_Anim3_Press", "Int_Anim4_Press"];
    private static readonly string[] SnowSounds = ["SnowIsRemoved2", "SnowIsRemoved"];

    public bool isStandart = true;

    /// <summary>With any name here it idles in "static_1" even if it is not standard; else in what its skeleton was given.</summary>
    public string first_animation_name = "";

    public string AnimationEventName = "";
    public bool isClickable = true;

    /// <summary>Frozen until <see cref="EVENT_TO_START_ANIMATION"/>.</summary>
    public bool isAnimationOnEvent;

    /// <summary>Frozen until the first tap.</summary>
    public bool isWillPlayAnimOnClick;

    /// <summary>Starts up to a second late, so that neighbours do not move in step.</summary>
    public bool isRandomOnStart;

    public bool playSpecialOnlyOnce;
    public string specialAnimName = "";
    public bool specialAnimLoop;

    /// <summary>Played once, with the first event animation or special one.</summary>
    [SoundName]
    public string SoundName = "";

    /// <summary>Its states play at <see cref="SpeedStartAnim"/>.</summary>
    public bool SpeedActiveOnEvent;

    public float SpeedStartAnim = 1;

    /// <summary>
    /// Clicks played so far; the next animation looked for carries this number plus one.
    /// </summary>
    private int numOfClicks;
    private bool isEmptySkins;
    private string nextClickAnim = "";
    private bool isEnded;
    private bool playedsound;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    private UI_TouchClickZone touchUIUtil => field ??= Get<UI_TouchClickZone>("touch_zone");

    private bool HasEventAnimation => !isStandart && AnimationEventName != "";

    private bool GetSnowAnim => graphix.Rig.Name.Contains("snow", StringComparison.Ordinal);

    public override void configurate()
    {
        base.configurate();
        var idles = first_animation_name != "" || isStandart;
        // Whatever name was given is replaced here; it only mattered that there was one.
        first_animation_name = idles ? "static_1" : "default";
        touchZone.Owner.SetActive(isClickable);
        if (isClickable)
        {
            // Must precede setState and the search for clicks, since both build their names with
            // isEmptySkins.
            checkSkinsIsEmpty();
            if (idles)
                setState(first_animation_name, isLoop_in: true, isHard: true);
            graphix.Event += onAnimationEvent;
            checkIsContainClicks();
        }

        // Comes after the idle is set, because setState puts the time scale back and would undo
        // the freeze.
        if (isAnimationOnEvent || isWillPlayAnimOnClick || isRandomOnStart)
            graphix.TimeScale = 0;
        // Taps may have been turned off above for want of a "click_1", yet this prop needs one to
        // thaw. It also wins over a random start, which would thaw it untouched.
        if (isWillPlayAnimOnClick)
            SetTappable(true);
        else if (isRandomOnStart)
            Invoke(play, App.Random.Range(0, StartDelaySteps) * StartDelayStepSeconds);
        graphix.Complete += onAnimationEnd;
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_PLAY_SPECIAL, toPlaySpecial);
        if (isAnimationOnEvent)
            ListenToSlot(EVENT_TO_START_ANIMATION, playCurrentAnimation);
    }

    public void play() => graphix.TimeScale = 1;

    public void PlayAnimForName(string name, bool isLoop_in, bool isHard) => setState(name, isLoop_in, isHard);

    public void onMouseDown()
    {
        if (HasEventAnimation)
        {
            playCurrentAnimation();
            // The call above has already begun the animation at SpeedStartAnim if
            // SpeedActiveOnEvent is set. With the speed now 1, the forced restart below plays it
            // from the beginning at normal pace.
            SpeedStartAnim = 1;
            PlayEventAnimation();
            // After a tap, a later start event only sets the time scale and no longer replays the
            // animation. A start by event leaves this false, so that can be repeated.
            isEnded = true;
        }
        else if (isWillPlayAnimOnClick)
        {
            playCurrentAnimation();
            Retire();
        }
        else
        {
            // Counted before the search below, so that it looks for the click after the one now
            // playing.
            numOfClicks++;
            setState(nextClickAnim, isLoop_in: false, isHard: false);
            checkIsContainClicks();
            PlaySound(App.Random.Pick(PressSounds));
        }
    }

    public void playCurrentAnimation(object? sender = null)
    {
        play();
        // Has to happen before PlayOwnSoundOnce, which reads SoundName; for snow the random pick
        // replaces any name that was set.
        if (!playedsound && (Name.Contains("snow_on_cube(Clone)", StringComparison.Ordinal) || GetSnowAnim))
            SoundName = App.Random.Pick(SnowSounds);
        PlayOwnSoundOnce();
        if (HasEventAnimation && !isEnded)
            PlayEventAnimation();
    }

    public void toPlaySpecial(object? sender = null)
    {
        if (specialAnimName != "")
            setState(specialAnimName, specialAnimLoop, isHard: true);
        if (playSpecialOnlyOnce)
            StopListeningToSlot(EVENT_TO_PLAY_SPECIAL, toPlaySpecial);
        PlayOwnSoundOnce();
    }

    protected virtual void onAnimationEvent(RigEvent keyed)
    {
        switch (keyed.Name)
        {
            case "show_animation":
                // The keyed text names the next idle without a skin prefix, as setState adds that.
                setState(keyed.Text, isLoop_in: true, isHard: true);
                break;
            case "show_star":
                showStar();
                break;
            case "hide_star":
                hideStar();
                break;
        }
    }

    private void showStar()
    {
        // No taps are heard while the star is out; hideStar allows them again.
        SetTappable(false);
        PostSlot(EVENT_TO_SHOW_STAR);
    }

    private void hideStar()
    {
        SetTappable(true);

        // The slot that shows the star decides for both.
        if (levelItem.SendEvent(EVENT_TO_SHOW_STAR) is not null)
            PostSlotWhateverTheFlag(EVENT_TO_HIDE_STAR);
    }

    private void onAnimationEnd() => PostSlot(EVENT_ON_ANIMATION_END);

    private void setState(string name_in, bool isLoop_in, bool isHard)
    {
        var name = ForSkin(name_in);
        // A soft request for the animation already playing neither restarts it nor touches its
        // speed, so it does not thaw a frozen prop.
        if (name == graphix.Animation && !isHard)
            return;
        graphix.TimeScale = SpeedActiveOnEvent ? SpeedStartAnim : 1;
        graphix.SetState(name, isLoop_in, isHard);
        graphix.Event += onAnimationEvent;
        graphix.Complete += onAnimationEnd;
    }

    /// <summary>
    /// Needs at least two skins and looks at the second; with fewer, names are used as they are.
    /// </summary>
    private void checkSkinsIsEmpty() =>
        isEmptySkins = graphix.Rig.Skins is [_, var second, ..] && second.Contains(EmptySkin, StringComparison.Ordinal);

    /// <summary>
    /// Cuts "empty_" off the current skin, six characters: "empty_oak" and "static_1" give
    /// "oak_static_1". The current skin must therefore carry that prefix.
    /// </summary>
    private string ForSkin(string name) => isEmptySkins ? $"{graphix.Skin[(EmptySkin.Length + 1)..]}_{name}" : name;

    private void checkIsContainClicks()
    {
        // With "click_1" and "click_2" in the rig, two taps play them in turn; "click_3" is then
        // not found and taps go unheard.
        var candidate = $"click_{numOfClicks + 1}";
        var exists = graphix.Rig.HasAnimation(ForSkin(candidate));
        // Keeps the last click found when there is no further one. If hideStar makes the prop
        // tappable again, a tap asks for that one once more.
        if (exists)
            nextClickAnim = candidate;
        HearTaps(exists);
    }

    private void PlayEventAnimation()
    {
        setState(AnimationEventName, isLoop_in: false, isHard: true);
        Retire();
    }

    private void PlayOwnSoundOnce()
    {
        if (!playedsound)
            PlaySound(SoundName);
        // One flag serves the event animation and the special one, so whichever comes first uses
        // up the sound.
        playedsound = true;
    }

    private void Retire()
    {
        touchUIUtil.cursorState = UI_TouchClickZone.Arrow;
        SetTappable(false);
    }

    private void SetTappable(bool tappable)
    {
        touchZone.Owner.SetActive(tappable);
        HearTaps(tappable);
    }

    private void HearTaps(bool hears)
    {
        // Removing first keeps the handler from being attached twice, which would count one tap as
        // two; removing an absent handler does nothing.
        touchZone.Down -= onMouseDown;
        if (hears)
            touchZone.Down += onMouseDown;
    }
}
