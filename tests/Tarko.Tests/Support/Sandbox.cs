using System.Text.Json.Nodes;

namespace Tarko.Tests;

/// <summary>A data folder that outlasts a game, so that a test can prepare it, start in it twice, and read what was left.</summary>
public sealed class Sandbox : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("tarko-").FullName;

    public GameSetup Setup => new() { DataFolder = Folder };

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

    /// <summary>Gives the remote-settings service this document, from a file.</summary>
    public void ServeRemoteSettings(string json)
    {
        Write("remote.json", json);
        Write(PlatformSettings.FileName, """{ "remoteSettings": { "source": "remote.json" } }""");
    }

    public TestGame NewGame(string language = "en") => new(new GameSetup { DataFolder = Folder, Language = language });

    /// <summary>A game that has gone through the first scene and stands in the main menu.</summary>
    public TestGame StartGame(string language = "en") => RunStartUp(NewGame(language));

    public static TestGame RunStartUp(TestGame game)
    {
        game.Open(TarkoApp.FirstScene);
        game.WaitUntil(() => App.Scenes.Name == SceneNames.MainMenu, seconds: 10);
        return game;
    }

    /// <summary>The lines that the analytics services have written since the last call.</summary>
    public List<JsonNode> TakeAnalytics()
    {
        var path = PathOf(AnalyticsJournal.FileName);
        List<JsonNode> lines = File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)] : [];
        File.Delete(path);
        return lines;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
