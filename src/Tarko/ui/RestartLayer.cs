namespace Tarko;

/// <summary>
/// The curtain between two screens: the loading curtain if its picture is a skeleton, else a fade through black.
/// A screen makes one with <see cref="add"/>, which uncovers it, and ends with <see cref="Leave"/>.
/// </summary>
public sealed class RestartLayer : Component
{
    private const float LoadingSeconds = 0.8f;
    private const int FadeFrames = 20;
    private const float DepthFromCamera = 50;
    private const int OrderInLevel = 5;

    /// <summary>The picture, on a child that stays in front of the camera.</summary>
    public required Renderer graphics;

    /// <summary>Keeps taps from the screen that is being covered.</summary>
    public required TouchBox shield;

    public bool isToShowOnStart;

    private Job? movement;

    /// <summary>The screen is fully covered.</summary>
    public event Action<RestartLayer>? onShowed_evnt;

    /// <summary>The screen is fully uncovered and the curtain has switched itself off.</summary>
    public event Action<RestartLayer>? onHiden_evnt;

    /// <summary>Told true when any curtain starts to close, and false when a loading curtain has opened.</summary>
    public static Action<bool>? OnTurn { get => App.Shared<Transition>().Turned; set => App.Shared<Transition>().Turned = value; }

    /// <summary>True from when a curtain starts to close until one, as a rule the next scene's, has opened.</summary>
    public static bool restartingProcess
    {
        get => App.Shared<Transition>().IsUnderWay;
        set => App.Shared<Transition>().IsUnderWay = value;
    }

    /// <summary>Some curtain of this scene is closing, covering or opening: its object is switched off once it has opened.</summary>
    public static bool IsOnScreen => App.Scenes.Find<RestartLayer>() is not null;

    public bool isLoadingLayer => graphics is SkeletonAnimation;

    /// <summary>Whether <see cref="Leave"/> has been called.</summary>
    public bool IsLeaving { get; private set; }

    public static RestartLayer add(bool isLoading, bool isToShowOnStart)
    {
        App.Log.Info($"RESTART LAYER CALL:{isLoading}, {isToShowOnStart}");
        var template = Template.Load(isLoading ? "prefabs/UI/loading_layer" : "prefabs/UI/restart_layer");
        var made = template.Instantiate(position: new Vector3(0, 0, Camera.Main.Position.Z + DepthFromCamera));
        made.Name = "Restart Layer";
        var curtain = made.Get<RestartLayer>();
        curtain.isToShowOnStart = isToShowOnStart;
        return curtain;
    }

    /// <summary>
    /// Covers the screen and then takes the step that leaves it. Only the first call counts. A paused game stays paused
    /// while the curtain closes and is let go behind it.
    /// </summary>
    public void Leave(Action whenCovered)
    {
        if (IsLeaving)
            return;
        IsLeaving = true;
        onShowed_evnt += OnCovered;
        show();

        void OnCovered(RestartLayer curtain)
        {
            onShowed_evnt -= OnCovered;
            if (App.Time.Scale == 0)
                App.Time.Scale = 1;
            whenCovered();
        }
    }

    public void show()
    {
        restartingProcess = true;
        graphics.Order = SceneNames.IsLevelOpen ? OrderInLevel : 0;
        Move(Cover);
        OnTurn?.Invoke(true);
    }

    /// <summary>Uncovers the screen, which may then be left anew.</summary>
    public void hide()
    {
        IsLeaving = false;
        Move(Uncover);
    }

    protected override void OnStart()
    {
        if (movement is not null)
            return;
        if (isToShowOnStart)
            show();
        else
            hide();
    }

    // Stopping the last movement keeps a curtain that is closed while still opening from switching itself off.
    private void Move(Func<Routine> routine)
    {
        Owner.SetActive(true);
        movement?.Cancel();
        movement = StartRoutine(routine);
    }

    private Routine Cover()
    {
        shield.Enabled = true;
        return graphics is SkeletonAnimation skeleton ? Play(skeleton, "appearance", isLoadingShowed) : Fade(0, 1, FinishCovering);
    }

    private Routine Uncover()
    {
        shield.Enabled = false;
        return graphics is SkeletonAnimation skeleton ? Play(skeleton, "disappearance", isLoadingHidden) : Fade(1, 0, FinishUncovering);
    }

    private Routine Play(SkeletonAnimation skeleton, string animation, Action then)
    {
        skeleton.SetState(animation, skeleton.Loop, forced: true);
        for (var left = LoadingSeconds; left > GameTime.Step / 2; left -= App.Time.Delta)
        {
            yield return Wait.Frame;

            // The way out of a paused game cannot wait for game time.
            if (IsLeaving && App.Time.Delta == 0)
            {
                skeleton.Advance(GameTime.Step);
                left -= GameTime.Step;
            }
        }
        then();
    }

    private Routine Fade(float from, float to, Action then)
    {
        for (var frame = 1; frame <= FadeFrames; frame++)
        {
            graphics.Color = Color.Black with { A = float.Lerp(from, to, (float)frame / FadeFrames) };
            yield return Wait.Frame;
        }
        then();
    }

    // Another curtain may have opened in the meantime and cleared the flag.
    private void isLoadingShowed()
    {
        restartingProcess = true;
        FinishCovering();
    }

    private void isLoadingHidden()
    {
        FinishUncovering();
        OnTurn?.Invoke(false);
    }

    private void FinishCovering() => onShowed_evnt?.Invoke(this);

    private void FinishUncovering()
    {
        Owner.SetActive(false);
        restartingProcess = false;
        onHiden_evnt?.Invoke(this);
    }

    private sealed class Transition
    {
        public Action<bool>? Turned { get; set; }

        public bool IsUnderWay { get; set; }
    }
}
