/*
 * Describes what an audio event does, as plain data that another class carries out. Read chooses
 * the record by the shape of the entry's value: a text names a sound in the table, a map with a
 * known key is an order, and the rest defines a new sound in place.
 */
namespace Tarko.Engine;

/// <summary>What an entry of an <see cref="EventTable"/> does.</summary>
public abstract record AudioAction
{
    public enum Command { Pause, Resume, Stop }

    public sealed record Play(Sound Sound) : AudioAction;

    public sealed record StopGroup(string Group) : AudioAction;

    public sealed record AllSounds(Command Order) : AudioAction;

    /// <summary>Plays the tunes in turn, and the last one over and over.</summary>
    public sealed record Playlist(IReadOnlyList<Tune> Tunes) : AudioAction;

    public sealed record Music(Command Order) : AudioAction;

    /// <param name="RecoverAfter">Seconds after which the music comes back by itself if nothing else has brought it back.</param>
    public sealed record Fade(float Volume, float Seconds, float? RecoverAfter) : AudioAction;

    internal static AudioAction Read(ContentEntry entry, EventTable table, AudioBank bank)
    {
        var node = entry.Value;
        if (node.IsText)
            return node.Text == entry.Key ? throw entry.Error("a name cannot stand for itself") : new Play(table.SoundNamed(node));
        // The order of the keys and their count matter: stop, sounds, music and playlist must be
        // the sole key, while fade must come first and may have others after it. A value that is
        // not a map gives an empty list and so falls through to a sound.
        return (node.IsMap ? node.Entries : []) switch
        {
            [{ Key: "stop", Value: var sound }] => new StopGroup(table.SoundNamed(sound).Name),
            [{ Key: "sounds", Value: var command }] => new AllSounds(ReadCommand(command)),
            [{ Key: "music", Value: var command }] => new Music(ReadCommand(command)),
            [{ Key: "playlist", Value: { Items.Count: > 0 } tunes }] => new Playlist([.. tunes.Items.Select(bank.Tune)]),
            [{ Key: "fade" }, ..] => ReadFade(node),
            _ => new Play(new Sound(entry.Key, node, bank)),
        };
    }

    private static Command ReadCommand(ContentNode node) =>
        Enum.TryParse(node.Text, ignoreCase: true, out Command command) ? command : throw node.Error("expected pause, resume or stop");

    private static Fade ReadFade(ContentNode node)
    {
        node.AllowOnly("fade", "seconds", "recoverAfter");
        // Without recoverAfter the value is null, and the music does not come back by itself.
        return new Fade(node["fade"].Number, node["seconds"].Number, node.Find("recoverAfter")?.Number);
    }
}
