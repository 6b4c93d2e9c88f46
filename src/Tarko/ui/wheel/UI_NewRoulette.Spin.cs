namespace Tarko;

// From the video to the prize. Odd sectors hold lives; even ones hold outfits, which the player has already, so they never come.
public sealed partial class UI_NewRoulette
{
    private const string Live = "live";
    private const string Costume = "costume";
    private const int LifeSectors = 5;
    private const int FirstSectorEver = 3;
    private const float SecondsBeforeSpin = 0.5f;

    public required SkeletonAnimation Reel;

    /// <summary>The lives that were won; inactive between prizes.</summary>
    public required SkeletonAnimation healthPref;

    /// <summary>The sector of this spin, from 1 to 10.</summary>
    private int openElement;

    private int RotateRouletteInARow;

    // A watched video is owed its spin's lives, even if the wheel is closed before they have been shown.
    private bool isPrizeOwed;
    private bool isSectorChosen;

    /// <summary>The video that was asked for and has not ended yet.</summary>
    private AskedVideo? video;

    private int LivesWon => LivesIn(openElement);

    private static int LivesIn(int sector) => sector switch { 1 => 2, 5 => 3, _ => 1 };

    private static int availableCostumeInConfig()
    {
        var locked = Saves.getSkinsNewConfig().Elements().Count(skin => !skin.Flag("is_available"));
        App.Log.Info($"Костюмов надо открыть{locked}");
        return locked;
    }

    // The gift list's last entry is the kind that the spin before planned for this one.
    private static int rouletteRandomElement()
    {
        availableCostumeInConfig();
        var draw = App.Random.Range(1, LifeSectors + 1);
        if (Saves.isFirstRoulette)
        {
            Saves.setLastGiftInArray(Costume);
            Saves.isFirstRoulette = false;
            Saves.setLastGiftInArray(Live);
            return FirstSectorEver;
        }
        var skipsASector = Saves.getLastGiftInArray() == Live && draw < LifeSectors;
        Saves.setLastGiftInArray(skipsASector ? Costume : Live);
        return skipsASector ? 2 * draw + 1 : 2 * draw - 1;
    }

    private void onStartBtnRouletteClicked()
    {
        // The press may have begun before Escape set the curtain going; the next scene would then run behind the video.
        if (isBlock || !isEnabled || restartLayer is { IsLeaving: true })
            return;
        var whence = new EventData { ["place"] = "Roulette", ["RoulettePlace"] = RoulletteEventName };
        AnalyticManager.SendEventAnalytics("rewardedVideo", whence);
        FadeArrow();
        video = new AskedVideo(this);
        Free2PlayManager.instance.ShowRewardedVideoAd("roulette", video.OnEnded);
    }

    private void OnVideoEnded(bool wasWatched)
    {
        video = null;
        if (!wasWatched)
            return;
        (isPrizeOwed, isSectorChosen) = (true, false);
        RotateRouletteInARow++;
        deactivateStartButton();
        Invoke(startRouletteOnClick, SecondsBeforeSpin);
    }

    private void startRouletteOnClick()
    {
        (openElement, isSectorChosen) = (rouletteRandomElement(), true);
        App.Log.Info($"part= {openElement}");
        Reel.SetState($"rotate_{openElement}_start", loop: false, forced: true);
        Reel.Event += OnReelStopped;
    }

    private void OnReelStopped(RigEvent raised)
    {
        Reel.Event -= OnReelStopped;
        if (raised.Name == "start_animation")
            openLives();
    }

    private void openLives()
    {
        healthPref.Owner.SetActive(true);
        healthPref.SetState($"life_{LivesWon}_animation", loop: false, forced: true);
        healthPref.Event += OnLivesShown;
    }

    private void OnLivesShown(RigEvent raised)
    {
        healthPref.Event -= OnLivesShown;
        if (raised.Name != "start_animation_finish")
            return;
        PayPrize();
        if (RotateRouletteInARow < Saves.GetRotateRouletteInARow())
        {
            activateStartButton();
        }
        else
        {
            Saves.SetStartRouletteTimerData();
            startTimer();
        }
        healthPref.Owner.SetActive(false);
        Reel.SetState($"rotate_{openElement}_finish", loop: false, forced: true);
    }

    private void PayPrize()
    {
        if (!isPrizeOwed)
            return;
        isPrizeOwed = false;
        if (!isSectorChosen)
            openElement = rouletteRandomElement();
        Free2PlayManager.instance.AddLife(LivesWon);
    }

    /// <summary>
    /// Hears the end of a video for the wheel. The advert may well outlive the wheel, whose scene can change beneath it, and
    /// the advert's service keeps its callback till then; a wheel that has gone leaves the payment to this.
    /// </summary>
    private sealed class AskedVideo(UI_NewRoulette wheel)
    {
        private UI_NewRoulette? wheel = wheel;

        public void LetGo() => wheel = null;

        public void OnEnded(bool wasWatched)
        {
            if (wheel is { } open)
                open.OnVideoEnded(wasWatched);
            else if (wasWatched)
                Free2PlayManager.instance.AddLife(LivesIn(rouletteRandomElement()));
        }
    }
}
