namespace Tarko;

/// <summary>Fades every sprite on its object and its active children as one. Texts and rigs keep their own opacity.</summary>
public sealed class SpriteRendererAlphaGroup : Component
{
    public float maxAlpha = 1;

    /// <summary>Refuses new fades; one that is running runs to its end.</summary>
    public bool turnedOff;

    public SceneEvent onShow = new();
    public SceneEvent onHide = new();

    private float alpha = 1;
    private Tween? process;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0, 1);

            // Content may set the value before the component has its object.
            if (Owner is not null)
                Apply(Owner);
        }
    }

    public void FadeSpriteAlpha(float to, float time, Action? onComplete = null)
    {
        if (turnedOff)
            return;
        process?.Cancel();
        process = Tween.Value(Owner, alpha, to, time, value => Alpha = value).Then(() => onComplete?.Invoke());
    }

    public void Show(float time) => FadeSpriteAlpha(maxAlpha, time, onShow.Invoke);

    public void Hide(float time) => FadeSpriteAlpha(0, time, onHide.Invoke);

    public void HideOff(float time)
    {
        FadeSpriteAlpha(0, time);
        TurnOff();
    }

    public void HideGameObjectOff(float time)
    {
        FadeSpriteAlpha(0, time, () => Owner.SetActive(false));
        TurnOff();
    }

    public void TurnOff() => turnedOff = true;

    public void TurnOn() => turnedOff = false;

    private void Apply(SceneObject target)
    {
        for (var i = 0; i < target.Components.Count; i++)
            (target.Components[i] as Sprite)?.Alpha = alpha;
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (target.Children[i].ActiveSelf)
                Apply(target.Children[i]);
        }
    }
}
