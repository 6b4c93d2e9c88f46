namespace Tarko;

/// <summary>
/// The freezer's breath. Its children (the blast of frost) stay hidden until <see cref="event_name"/>; then they show, the
/// hero freezes where he stands and the level fails 4 s later. Each freeze counts towards the achievement for being frozen.
/// The sounds go through the <see cref="LevelObject"/> beside it, so that a level may silence them.
/// </summary>
public sealed class LevelFrost : EventComponent
{
    public const string AchievementCounter = "New_Ace_Age";

    /// <summary>The hero's whimper comes once the frost has closed round him.</summary>
    private const float FrozenSoundSeconds = 1;

    [Hears]
    public string event_name = "Freezing";

    private LevelObject Sounds => Get<LevelObject>();

    protected override void OnCreate()
    {
        foreach (var child in Owner.Children)
            child.SetActive(false);
        Listen(event_name, freeze);
    }

    // Every event freezes again and counts again; the hero himself fails only once.
    private void freeze(object? sender)
    {
        foreach (var child in Owner.Children)
            child.SetActive(true);
        App.Scenes.Find<TarkoController>()?.onFrostBegin();
        AchievementsManager.instance.CounterToAchievements(AchievementCounter);
        Sounds.PlaySound("Freezer");
        Sounds.DelayPlaySound("TarkoIsFrozen", FrozenSoundSeconds);
    }
}
