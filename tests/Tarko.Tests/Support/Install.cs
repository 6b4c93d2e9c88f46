namespace Tarko.Tests;

/// <summary>A data folder that outlasts a run, for tests that start the game more than once.</summary>
public sealed class Install : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("tarko-").FullName;

    public GameSetup Setup => new() { DataFolder = Folder };

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
