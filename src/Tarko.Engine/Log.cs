namespace Tarko.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>
/// An error is a fault of the game or its content, and fails any test or proof.
/// Trouble from outside that the game has coped with, such as a damaged save, is a warning.
/// </summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public void Error(string message, Exception? exception = null) => Written?.Invoke(new(LogLevel.Error, message, exception));

    /// <summary>Reports an exception that escaped from a callback of the object.</summary>
    internal void Fault(SceneObject? source, Exception exception) =>
        Error($"{source?.Path ?? "(no object)"}: {exception.Message}", exception);
}
