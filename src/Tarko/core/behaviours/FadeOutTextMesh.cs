namespace Tarko;

/// <summary>A text that stays a while, fades and is gone.</summary>
public sealed class FadeOutTextMesh : Component
{
    public float ShowTime = 2.5f;

    /// <summary>In opacity per second.</summary>
    public float HideSpeed = 2;

    protected override void OnStart() => StartRoutine(FadeOut);

    private Routine FadeOut()
    {
        var hintText = Get<Label>();
        yield return Wait.Seconds(ShowTime);
        hintText.Alpha = 1;
        while (hintText.Alpha > 0)
        {
            hintText.Alpha = Math.Max(0, hintText.Alpha - HideSpeed * App.Time.Delta);
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}
