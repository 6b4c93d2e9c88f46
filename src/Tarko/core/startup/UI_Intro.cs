namespace Tarko;

/// <summary>Plays the intro on its object's skeleton, between two curtains, while the services come up.</summary>
public sealed class UI_Intro : Component
{
    private const float FirstSecond = 4;
    private const float Speed = 4;

    /// <summary>How long the intro lasts, in seconds.</summary>
    public float HideIntro = 1;

    public SceneEvent onComplete = new();

    protected override void OnStart()
    {
        RestartLayer.add(isLoading: false, isToShowOnStart: false);

        var skeleton = Get<SkeletonAnimation>();
        skeleton.SetState("animation", loop: false, forced: true);
        (skeleton.Time, skeleton.TimeScale) = (FirstSecond, Speed);
        skeleton.Advance(App.Time.Delta);
        Invoke(Finish, HideIntro);
    }

    private void Finish()
    {
        RestartLayer.add(isLoading: false, isToShowOnStart: true);
        onComplete.Invoke();
    }
}
