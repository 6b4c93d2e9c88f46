namespace Tarko;

/// <summary>
/// A level's delay table: which events the bus holds back, and for how many game seconds. It sits on the level's
/// root.
/// </summary>
public sealed class LevelEventsManager : Component
{
    public List<string> delayNamesList = [];
    public List<float> delayList = [];

    /// <summary>Every post asks for this, so the table announces itself instead of being searched for.</summary>
    public static LevelEventsManager? OfOpenLevel =>
        App.FindService<LevelEventsManager>() is { Owner.IsActive: true } table ? table : null;

    public float getDelayForEvent(string name)
    {
        var entry = delayNamesList.IndexOf(name);
        return entry >= 0 && entry < delayList.Count ? delayList[entry] : 0;
    }

    protected override void OnCreate() => App.Provide(this);
}
