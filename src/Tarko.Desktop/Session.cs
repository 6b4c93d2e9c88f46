namespace Tarko.Desktop;

/// <summary>The running game with its sound and its draw list: all that can be got ready before there is a window.</summary>
internal sealed class Session : IDisposable
{
    private readonly Speaker? speaker;

    /// <summary>Plays the scene's first frame and rasterises its pictures.</summary>
    public Session(AppOptions options, string scene, Task<Speaker?> openingSpeaker)
    {
        App = TarkoApp.Create(options);
        App.Scenes.Load(scene);
        speaker = openingSpeaker.GetAwaiter().GetResult();
        if (speaker is null)
            App.Log.Warning("There is no sound device; playing without sound.");
        else
            App.Provide(speaker.Mixer);
        App.Step();
        Frame.Build();
        if (speaker is not null)
            AudioBank.Of(App.Content).PrepareInBackground();
    }

    public App App { get; }

    public DrawList Frame { get; } = new() { PaintsAhead = true };

    /// <summary>While the window is minimised the game neither runs nor sounds.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            speaker?.IsPaused = value;
            App.SetPaused(value);
        }
    }

    public void Dispose()
    {
        speaker?.Dispose();
        App.Dispose();
        Frame.Dispose();
    }
}
