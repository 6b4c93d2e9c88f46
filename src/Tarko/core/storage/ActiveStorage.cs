using System.Globalization;
using System.Text.Json;

namespace Tarko;

/// <summary>Keeps its values as texts, and writes them all into one preference after every change.</summary>
public class ActiveStorage : Component, IActiveStorage
{
    /// <summary>What the scene gives stands until a stored document replaces it.</summary>
    public List<ItemState> items = [];

    public Action<string>? onItemUpdated { get; set; }

    /// <summary>The key of the preference.</summary>
    protected virtual string STORAGE => "STORAGE";

    public virtual T? GetValue<T>(string key) =>
        items.Find(item => item.key == key) is { } found
            ? (T)Convert.ChangeType(found.value, typeof(T), CultureInfo.CurrentCulture)
            : default;

    public virtual void SetValue<T>(string key, T value, bool silent = false)
    {
        var entry = new ItemState { key = key, value = Convert.ToString(value, CultureInfo.CurrentCulture) ?? "" };
        var position = items.FindIndex(item => item.key == key);
        if (position < 0)
            items.Add(entry);
        else
            items[position] = entry;
        App.Prefs.SetString(STORAGE, Json.Write(new Document { items = items }));
        if (!silent)
            onItemUpdated?.Invoke(key);
    }

    public virtual void Setup(Action onComplete)
    {
        Load();
        onComplete();
    }

    public virtual void Load()
    {
        var text = App.Prefs.GetString(STORAGE);
        App.Log.Info($"Загружаем из хранилища {STORAGE}: {text}");
        if (Json.Read<ReadBack>(text, STORAGE) is { } stored)
            items = [.. stored.items.Select(Entry).OfType<ItemState>()];
    }

    public virtual void SetDefaults() { }

    /// <summary>Whether a stored entry will convert when the game reads it. One that does not would fail in every run.</summary>
    protected virtual bool IsSound(ItemState item) => true;

    // An entry that cannot be used is dropped alone: were the whole store ignored, its next change would write the rest away.
    private ItemState? Entry(JsonElement stored, int place)
    {
        var source = $"{STORAGE} entry {place}";
        if (Json.Read<ItemState>(stored.GetRawText(), source) is not { } item)
            return null;
        if (IsSound(item))
            return item;
        App.Log.Warning($"{source}, {item.key}, does not convert and is dropped.");
        return null;
    }

    public sealed class ItemState
    {
        public string key = "";
        public string value = "";
    }

    internal sealed class Document
    {
        public required List<ItemState> items;
    }

    /// <summary>A document as it is read back, with each entry still to be looked at on its own.</summary>
    internal sealed class ReadBack
    {
        public required List<JsonElement> items { get; init; }
    }
}
