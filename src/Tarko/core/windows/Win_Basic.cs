namespace Tarko;

/// <summary>A window that shrinks into place and swells as it fades away, in real time.</summary>
public class Win_Basic : Component, IWindowMotor
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.15f;

    public float scaleFactor = 1.1f;
    public bool destroyAfterClose;
    public bool dontDestroyOnLoadNewScene;

    public Action? onConfirmButton { get; set; }

    public Action? onCloseButton { get; set; }

    public Action? onWindowMotorShown { get; set; }

    public Action? onWindowMotorHidden { get; set; }

    private Opacity canvasGroup => Owner.Find<Opacity>() ?? Owner.Add<Opacity>();

    public void UpdateWindow() => App.Log.Info("UpdateWindow");

    public bool IsDestroyAfterClose() => destroyAfterClose;

    public bool DontDestoyOnLoadNewScene() => dontDestroyOnLoadNewScene;

    public virtual void Show(Action? onComplete)
    {
        onWindowMotorShown?.Invoke();
        Reveal(scaleFactor);
        App.Log.Info($"CanvasGroup:{Owner.Find<Opacity>() is null}");
        Tween.Scale(Owner, Vector2.One, ShowSeconds).Eased(Ease.OutCubic).InRealTime().Then(() => onComplete?.Invoke());
    }

    // A window closed while it still grows in keeps growing: of the two tweens on its scale, the one that ends later decides.
    public virtual void Hide(Action? onComplete)
    {
        var (place, group) = (Owner.LocalPosition, canvasGroup);
        Tween.Value(Owner, group.Alpha, 0, HideSeconds, alpha => group.Alpha = alpha).InRealTime();
        Tween.Scale(Owner, new Vector2(scaleFactor), HideSeconds).Eased(Ease.InCubic).InRealTime().Then(() =>
        {
            Owner.SetActive(false);
            Owner.LocalPosition = place;
            onComplete?.Invoke();
            onWindowMotorHidden?.Invoke();
        });
    }

    public virtual void Close() => WindowsManager.instance.CloseWindow(Owner);

    public virtual void CloseButton()
    {
        onCloseButton?.Invoke();
        WindowsManager.instance.CloseWindow(Owner);
    }

    public virtual void ConfirmButton() => onConfirmButton?.Invoke();

    /// <summary>Undoes <see cref="Hide"/>, even one under way: a kept panel would otherwise come back invisible.</summary>
    protected void Reveal(float scale)
    {
        Tween.CancelAll(Owner);
        canvasGroup.Alpha = 1;
        Owner.LocalScale = new Vector2(scale);
        Owner.SetActive(true);
    }
}
