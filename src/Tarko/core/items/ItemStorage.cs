/*
 * Keeps records in memory and writes the whole list as one JSON text to a preference whose key is
 * derived from the storage name. Each record is itself a JSON string inside that text, so LoadList
 * can read the outer list first and then each record as the type the caller names. Changes reach
 * the preference only through SaveList, which AddItem calls on request.
 */
namespace Tarko;

/// <summary>A named list of records with distinct ids, kept in one preference.</summary>
public sealed class ItemStorage(string storageName)
{
    private List<Item> itemList = [];

    public IReadOnlyList<Item> Items => itemList;

    private string Key => $"EntityStorage_{storageName}";

    /// <summary>The list stays as it is when nothing is stored, or nothing that can be read.</summary>
    public void LoadList<T>() where T : Item
    {
        var text = App.Prefs.GetString(Key);
        LogDocument("load", text);
        if (Json.Read<SavedItemList>(text, Key, list => list.items.All(item => item is not null)) is not { } saved)
            return;
        var loaded = saved.items.Select(item => Json.Read<T>(item, Key)).OfType<Item>().ToList();
        // All or nothing: if one of five records can't be read, loaded holds four and the list in
        // memory is kept.
        if (loaded.Count == saved.items.Length)
            itemList = loaded;
    }

    public void AddItem(Item item, bool save)
    {
        if (GetItemById(item.id) is not null)
        {
            App.Log.Info($"ItemStorage[{storageName}]: элемент [{item.id}] уже есть в коллекции!");
            return;
        }
        // The list holds the caller's object itself, so later changes to its fields are written by
        // the next SaveList.
        itemList.Add(item);
        if (save)
            SaveList();
    }

    public void SaveList()
    {
        var text = Json.Write(new SavedItemList { items = [.. itemList.Select(item => item.ToJson())] });
        App.Prefs.SetString(Key, text);
        LogDocument("save", text);
    }

    public Item? GetItemById(string id) => itemList.Find(item => item.id == id);

    /// <summary>
    /// Quotes of the nested records are escaped in the stored text; dropping the backslashes makes
    /// the log readable, but no longer valid JSON.
    /// </summary>
    private void LogDocument(string verb, string text) =>
        App.Log.Info($"ItemStorage[{storageName}] {verb}:{text.Replace("\\", "")}");

    internal sealed class SavedItemList
    {
        public required string[] items;
    }
}
