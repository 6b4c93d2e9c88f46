/*
 * Looks each name up in the table and hands the action on: sound effects to the App's
 * AudioManager, music to the PlaylistController that Get finds.
 */
namespace Tarko.Engine;

/// <summary>Receives sound or music names and does what its table says.</summary>
public sealed class EventSounds : Component
{
    public required EventTable table;

    public void Receive(string name)
    {
        // Noted before the lookup, so the history also holds names that the table lacks.
        App.Shared<AudioHistory>().Add(name);
        switch (table.Find(name))
        {
            case AudioAction.Play play:
                // The playing is tagged with this component, so that OnDestroy ends only the loops
                // and paused sounds started here.
                App.Service<AudioManager>().Play(play.Sound, this);
                break;
            case AudioAction.StopGroup stop:
                App.Service<AudioManager>().StopGroup(stop.Group);
                break;
            case AudioAction.AllSounds all:
                App.Service<AudioManager>().Obey(all.Order);
                break;
            case AudioAction.Playlist playlist:
                Get<PlaylistController>().Play(playlist.Tunes);
                break;
            case AudioAction.Music music:
                Get<PlaylistController>().Obey(music.Order);
                break;
            case AudioAction.Fade fade:
                Get<PlaylistController>().Fade(fade);
                break;
            default:
                App.Log.Error(table.Lacks(name));
                break;
        }
    }

    protected override void OnDestroy() => App.FindService<AudioManager>()?.StopEndlessSoundsOf(this);
}
