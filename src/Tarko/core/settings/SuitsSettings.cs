namespace Tarko;

/// <summary>What the outfits cost: the built-in list, with the remote entries merged in.</summary>
public sealed class SuitsSettings : SettingsRecord
{
    private static readonly (int VideoPrice, string[] Ids)[] BuiltIn =
    [
        (3, ["puzzle4"]),
        (5, ["shampoo", "room2", "flag"]),
        (7, ["ninja", "pirate", "pan"]),
        (9, ["cop", "fireman", "room1"]),
        (11, ["bomg", "sport", "devil"]),
        (13, ["slot3", "slot8", "slot2"]),
        (15, ["pixel", "slot4", "bush"]),
        (20, ["slot6", "slot7", "slot10", "slot11", "slot12", "slot13"]),
    ];

    public Suit[] suits = [];

    private static SuitsSettings? settings => App.FindService<SuitsSettings>();

    /// <summary>Merged at the first request and kept, so that prices never change while the game runs.</summary>
    public static SuitsSettings GetSettings() => settings ?? Merge();

    public Suit? GetSuitsSettings(string id) => Array.Find(suits, suit => suit.id == id);

    public Suit[] GetSuits() => suits;

    private static SuitsSettings Merge()
    {
        var record = Read<SuitsSettings>(SettName.suitsSettings);
        var builtIn = BuiltIn.SelectMany(group => group.Ids, (group, id) => new Suit { id = id, videoPrice = group.VideoPrice });
        var merged = new OrderedDictionary<string, Suit>();
        foreach (var suit in builtIn.Concat(record.suits.OfType<Suit>()))
            merged[suit.id] = suit;
        record.suits = [.. merged.Values];
        App.Provide(record);
        return record;
    }
}

public sealed class Suit
{
    public string id = "";

    /// <summary>How many rewarded videos open the outfit.</summary>
    public int videoPrice;

    public bool free;
}
