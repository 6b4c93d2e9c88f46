namespace Tarko;

/// <summary>Two events that a service gets once per install, when the player first starts levels 1-19 and 2-5.</summary>
internal sealed class LevelMarkers(string preferencePrefix, string eventPrefix)
{
    public void SendDue(Action<string> send)
    {
        var level = Game.getI.GetProgressLevelIndex();
        var marker = level switch { 119 => "a", 205 => "b", _ => null };
        var sentKey = $"{preferencePrefix}Level{level}Complete";
        if (marker is null || App.Prefs.GetInt(sentKey) != 0)
            return;
        App.Prefs.SetInt(sentKey, 1);
        send($"{eventPrefix}_level_marker_{marker}");
    }
}
