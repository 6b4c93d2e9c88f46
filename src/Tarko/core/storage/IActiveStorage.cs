namespace Tarko;

/// <summary>Named values that outlast the run.</summary>
public interface IActiveStorage
{
    /// <summary>Told the key of every value that is set, unless it is set silently.</summary>
    Action<string>? onItemUpdated { get; set; }

    /// <summary>False, 0 or null for a key that was never set.</summary>
    T? GetValue<T>(string key);

    void SetValue<T>(string key, T value, bool silent = false);

    void Setup(Action onComplete);
}
