using System.Globalization;

namespace Tarko.Engine;

/// <summary>A value from a YAML file that remembers its line. Asked for a shape that it lacks, it throws with that line.</summary>
public sealed class ContentNode
{
    private readonly string? text;
    private readonly ContentNode[]? items;
    private readonly ContentEntry[]? entries;

    internal ContentNode(SourceLine where, string? text = null, ContentNode[]? items = null, ContentEntry[]? entries = null)
    {
        Where = where;
        this.text = text;
        this.items = items;
        this.entries = entries;
    }

    public SourceLine Where { get; }

    public bool IsText => text is not null;
    public bool IsList => items is not null;
    public bool IsMap => entries is not null;

    /// <summary>Nothing was written, or "~". It reads as an empty list or map.</summary>
    public bool IsEmpty => !IsText && !IsList && !IsMap;

    public string Text => text ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> Items => items ?? (IsEmpty ? [] : throw Error("expected a list"));

    public IReadOnlyList<ContentEntry> Entries => entries ?? (IsEmpty ? [] : throw Error("expected names with values"));

    public float Number => ToNumber(Text);

    public int Integer =>
        int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{Text}' is not a whole number");

    /// <summary>1 and 0 count too, so that a prefab's sum can give a flag.</summary>
    public bool Flag => Text switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw Error($"'{Text}' is neither true nor false"),
    };

    /// <summary>Reads both [1, 2] and "1 2".</summary>
    public Vector2 Point => Numbers() is [var x, var y] ? new Vector2(x, y) : throw Error("expected two numbers");

    public ContentNode this[string key] => Find(key) ?? throw Error($"'{key}' is missing");

    public static ContentNode Parse(string yaml, string file) => YamlReader.Read(yaml, file);

    public ContentNode? Find(string key)
    {
        foreach (var entry in Entries)
        {
            if (entry.Key == key)
                return entry.Value;
        }
        return null;
    }

    public float[] Numbers() =>
        IsText ? [.. Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ToNumber)] : [.. Items.Select(item => item.Number)];

    /// <summary>Refuses any other key, so that a typo cannot pass as a default.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var entry in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw entry.Error($"unknown key '{entry.Key}'{Spelling.Hint(entry.Key, keys)}");
    }

    /// <summary>Reads the node as a number, an enum, a list, a class with public members or any other type that a field can have.</summary>
    public T As<T>(ContentLibrary library) => (T)new ValueBinder(library).Read(this, typeof(T))!;

    public ContentException Error(string problem) => new(Where, problem);

    private float ToNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Error($"'{word}' is not a number");
}

public readonly record struct ContentEntry(string Key, ContentNode Value, SourceLine Where)
{
    public ContentException Error(string problem) => new(Where, problem);
}
