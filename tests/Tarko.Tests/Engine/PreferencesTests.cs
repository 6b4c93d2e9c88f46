namespace Tarko.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly GameSetup setup = new() { DataFolder = Directory.CreateTempSubdirectory("tarko-").FullName };

    private string StoredFile => Path.Combine(setup.DataFolder!, Preferences.FileName);

    public void Dispose() => Directory.Delete(setup.DataFolder!, recursive: true);

    [Fact]
    public void Values_are_on_disk_by_the_end_of_their_frame()
    {
        using var first = new TestGame(setup);
        App.Prefs.SetInt("age", 9);
        App.Prefs.SetFloat("luck", 0.25f);
        App.Prefs.SetString("greeting", "Привет \"you\"");
        first.Step();

        using var second = new TestGame(setup);
        Assert.Equal((9, 0.25f, "Привет \"you\""), (App.Prefs.GetInt("age"), App.Prefs.GetFloat("luck"), App.Prefs.GetString("greeting")));
        Assert.Equal(-1, App.Prefs.GetInt("greeting", -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"age\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"age\": { } }")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damage)
    {
        SaveAges(8, 9);
        File.WriteAllText(StoredFile, damage);

        using var game = new TestGame(setup);
        Assert.Equal(8, App.Prefs.GetInt("age"));
        Assert.Equal(damage, File.ReadAllText(StoredFile + ".broken"));
    }

    [Fact]
    public void A_missing_file_is_a_first_run()
    {
        SaveAges(8, 9);
        File.Delete(StoredFile);

        using var game = new TestGame(setup);
        Assert.False(App.Prefs.Has("age"));
    }

    private void SaveAges(params int[] ages)
    {
        using var game = new TestGame(setup);
        foreach (var age in ages)
        {
            App.Prefs.SetInt("age", age);
            App.Prefs.Save();
        }
    }
}
