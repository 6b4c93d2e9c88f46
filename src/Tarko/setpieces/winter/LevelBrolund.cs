namespace Tarko;

/// <summary>
/// The hockey-playing walrus. On <see cref="event_name"/> he swings his stick; the moment it meets the puck (the keyed event
/// "hit") he posts <see cref="event_push"/>, which the level wires to the puck, and after the swing he stands at ease again.
/// </summary>
public sealed class LevelBrolund : EventComponent
{
    public const string Hit = "hockey_player_hit";
    public const string Statics = "hockey_player_statics";

    [Hears]
    public string event_name = "";

    [Posts]
    public string event_push = "";

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    protected override void OnCreate()
    {
        if (event_name.Length > 0)
            Listen(event_name, swing);
    }

    private void swing(object? sender)
    {
        graphix.SetState(Hit, loop: true);

        // A swing already under way is not restarted, and keeps the one pair of handlers.
        graphix.Event -= onEvent;
        graphix.Event += onEvent;
        graphix.OnceComplete(onSwung);
    }

    private void onEvent(RigEvent keyed)
    {
        if (keyed.Name != "hit")
            return;
        graphix.Event -= onEvent;
        if (event_push.Length > 0)
            Post(event_push);
    }

    private void onSwung() => graphix.SetState(Statics, loop: true);
}
