namespace Tarko.Engine;

/// <summary>
/// Loads everything of one kind so that the content check can report what is broken. Every class that implements it
/// is found and run.
/// </summary>
public interface IContentCheck
{
    /// <summary>Runs with an <see cref="App"/> on the thread, and adds what it finds to the report.</summary>
    void Run(ContentLibrary library, ContentReport report);
}

public sealed class ContentReport
{
    private readonly SortedSet<string> problems = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Problems => problems;

    public void Add(string problem) => problems.Add(problem);

    /// <summary>Runs one load, and notes its fault if it has one.</summary>
    public void Try(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException exception)
        {
            Add(exception.Message);
        }
    }
}
