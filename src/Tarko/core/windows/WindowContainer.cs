namespace Tarko;

/// <summary>A modal layer with a dimmed backdrop that holds one window's panel. Its setters can be chained.</summary>
public sealed class WindowContainer : Component
{
    private const float FadeSeconds = 0.5f;

    public required SortingGroup canvas;
    public required SceneObject rootPanel, bordersRoot;

    /// <summary>Fades the whole container. The backdrop is the sprite on the same object.</summary>
    public required Opacity canvasGroup;

    /// <summary>Lies before the panel while it closes, so that a second tap cannot close it again.</summary>
    public required TouchBox shield;

    public Color defaultCanvasColor = Color.White;
    public bool useCanvasAlfa = true;

    private SceneObject? content;
    private IWindowMotor? windowMotor;
    private Tween? fade;

    public Action? onShowWindow { get; private set; }

    public Action? onHideWindow { get; private set; }

    internal Action<WindowContainer>? onShowProcessStart { get; set; }

    internal Action<WindowContainer>? onHideProcessEnd { get; set; }

    /// <summary>Null for a free container.</summary>
    public SceneObject? GetContent() => content is { IsDestroyed: false } ? content : null;

    public IWindowMotor GetWindowMotor() => windowMotor ?? throw new InvalidOperationException($"{Owner.Path} holds no window.");

    public SceneObject GetRoot() => rootPanel;

    public SceneObject GetBordersRoot() => bordersRoot;

    public WindowContainer SetOnShowWindow(Action? callback)
    {
        onShowWindow = callback;
        return this;
    }

    public WindowContainer SetOnHideWindow(Action? callback)
    {
        onHideWindow = callback;
        return this;
    }

    public WindowContainer SetOnConfirmButton(Action? callback)
    {
        GetWindowMotor().onConfirmButton = callback;
        return this;
    }

    public WindowContainer SetOnCloseButton(Action? callback)
    {
        GetWindowMotor().onCloseButton = callback;
        return this;
    }

    public WindowContainer SetUseCanvasAlpha(bool use)
    {
        useCanvasAlfa = use;
        return this;
    }

    public WindowContainer SetCanvasLayer(int order)
    {
        canvas.Order = order;
        return this;
    }

    public WindowContainer SetContent(SceneObject panel)
    {
        panel.SetParent(rootPanel, keepWorldPlacement: false);
        (content, windowMotor) = (panel, panel.Get<IWindowMotor>());
        return this;
    }

    /// <summary>Gives the panel up. One that is not to be destroyed stays inside, to be found again by its name.</summary>
    public WindowContainer RemoveContent()
    {
        Owner.SetActive(false);
        if (windowMotor?.IsDestroyAfterClose() == true)
            GetContent()?.DestroyNow();
        useCanvasAlfa = true;
        return this;
    }

    public void SetCanvasAlpha(float alpha)
    {
        fade?.Cancel();
        canvasGroup.Alpha = alpha;
    }

    /// <param name="turn">Starts from nothing instead of from the present opacity.</param>
    public WindowContainer TurnCanvasAlpha(float alpha, bool turn)
    {
        if (!useCanvasAlfa)
            return this;
        SetCanvasAlpha(turn ? 0 : canvasGroup.Alpha);
        fade = Tween.Value(Owner, canvasGroup.Alpha, alpha, FadeSeconds, value => canvasGroup.Alpha = value).InRealTime();
        return this;
    }

    /// <summary>Shows the window in the next frame.</summary>
    public WindowContainer Show()
    {
        Tween.After(Owner, GameTime.Step, Appear).InRealTime();
        return this;
    }

    public void UpdateContainer() => GetWindowMotor().UpdateWindow();

    public WindowContainer Close(Action? onComplete = null)
    {
        WindowsManager.instance.CloseWindow(this, onComplete);
        return this;
    }

    /// <summary>Escape acts as the window's close button.</summary>
    public void Back()
    {
        if (shield.Enabled)
            return;
        GetWindowMotor().onCloseButton?.Invoke();
        Close();
    }

    internal void Hide(Action onComplete)
    {
        shield.Enabled = true;
        TurnCanvasAlpha(0, turn: false);
        GetWindowMotor().Hide(() =>
        {
            Owner.SetActive(false);
            onHideProcessEnd?.Invoke(this);
            onHideWindow?.Invoke();
            onComplete();
        });
    }

    private void Appear()
    {
        WindowsManager.instance.OnWindowShow?.Invoke(this);
        var backdrop = canvasGroup.Get<Sprite>();
        backdrop.Color = useCanvasAlfa ? defaultCanvasColor : backdrop.Color with { A = 0 };
        shield.Enabled = false;
        Owner.SetActive(true);
        onShowProcessStart?.Invoke(this);
        GetWindowMotor().Show(() => onShowWindow?.Invoke());
    }
}
