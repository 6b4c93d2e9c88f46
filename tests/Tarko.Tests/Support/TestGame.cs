using System.Runtime.CompilerServices;

namespace Tarko.Tests;

/// <summary>A fresh game for one test. Disposing it fails the test if an error was logged.</summary>
public sealed class TestGame(GameSetup? setup = null) : HeadlessGame(Content, setup ?? new GameSetup())
{
    private int expectedErrors;

    /// <summary>The game's content, with the tests' own fixtures and components on top.</summary>
    public static ContentLibrary Content { get; } = new(
        [ContentLibrary.LocateFolder(), Path.Combine(ContentLibrary.LocateFolder(), "..", "tests", "Tarko.Tests", "content")],
        [.. TarkoApp.Assemblies, typeof(TestGame).Assembly]);

    /// <summary>A game that has played the first frame of the scene in this text.</summary>
    public static TestGame WithScene(string yaml = "objects: []", GameSetup? setup = null, string name = "test_scene")
    {
        var game = new TestGame(setup);
        game.OpenText(yaml, name);
        return game;
    }

    public void OpenText(string yaml, string name)
    {
        App.Scenes.Load(SceneFile.Parse(Content, name, yaml));
        Step();
        AssertNoErrors();
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var happened = TryWaitUntil(condition, seconds);
        AssertNoErrors();
        Assert.True(happened, $"Gave up waiting for {what}");
    }

    /// <summary>The one error that the test has just provoked.</summary>
    public LogEntry TakeError() =>
        Errors.Count > expectedErrors ? Errors[expectedErrors++] : throw new PlayException("no error was logged");

    public override void Dispose()
    {
        base.Dispose();
        AssertNoErrors();
    }

    private void AssertNoErrors()
    {
        if (Errors.Count > expectedErrors)
            Assert.Fail(string.Join('\n', Errors.Skip(expectedErrors).Take(5)));
    }
}
