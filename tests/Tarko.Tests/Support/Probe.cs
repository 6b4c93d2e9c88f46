namespace Tarko.Tests;

/// <summary>Writes its life cycle into the game's <see cref="Diary"/>, and has one field of each kind for content to set.</summary>
public sealed class Probe : Component
{
    public float number;
    public string word = "";
    public List<Vector2> points = [];
    public SceneObject? target;
    public Probe? partner;
    public SceneEvent onPoked = new();

    /// <summary>An object to look for in the scene as soon as this one is created.</summary>
    public string? seeks;

    public static List<string> Diary => App.Shared<List<string>>();

    public Action? EachFrame { get; set; }

    public void Note(string what) => Diary.Add($"{Name} {what}");

    protected override void OnCreate()
    {
        if (seeks is not null)
            Note($"found {App.Scenes.Find(seeks)?.Name}");
        Note("created");
    }

    protected override void OnEnable() => Note("enabled");

    protected override void OnStart() => Note("started");

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDisable() => Note("disabled");

    protected override void OnDestroy() => Note("destroyed");
}
