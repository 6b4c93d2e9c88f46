/*
 * Checks what happens to a sound once its name is fired: it pauses, stops, runs out, survives a
 * scene change or is refused. Most tests work without a device and ask the AudioManager what is
 * playing, or compare the list of fired names. The pile test provides a Mixer and measures the
 * samples it reads. Another test writes faulty content to a folder and expects each fault to be
 * reported with its line.
 */
namespace Tarko.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Sounds_pause_resume_stop_and_run_out_without_a_device()
    {
        using var game = TestGame.WithScene();
        Fire("door", "Stone_Moving", "allsounds_pause");
        game.Wait(5);
        // A paused sound does not count as playing.
        Assert.Equal((false, false), (IsPlaying("door"), IsPlaying("Stone_Moving")));

        Fire("allsounds_unpause");
        game.Step();
        // The five seconds of pause did not use up the door's length. After five more in play it
        // has run out, while Stone_Moving goes on until its stop is fired.
        Assert.True(IsPlaying("door"));
        game.Wait(5);
        Assert.Equal((false, true), (IsPlaying("door"), IsPlaying("Stone_Moving")));

        Fire("door", "Stop_Stone_Moving");
        Assert.Equal((true, false), (IsPlaying("door"), IsPlaying("Stone_Moving")));
        // Unlike a pause, a stop cannot be undone by allsounds_unpause.
        Fire("allsounds_stop", "allsounds_unpause");
        Assert.False(IsPlaying("door"));
    }

    [Fact]
    public void Only_a_sound_that_is_ringing_out_follows_into_the_next_scene()
    {
        using var game = TestGame.WithScene();
        // The door is caught by the pause; the two sounds fired after it are playing when the
        // scene changes.
        Fire("door", "allsounds_pause", "Flower_Moving", "Star1_Take");
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, "next", "objects: []"));
        game.Step();
        // Shows that the paused door was dropped with its scene, and not merely kept silent.
        Fire("allsounds_unpause");

        Assert.Equal((false, false, true), (IsPlaying("door"), IsPlaying("Flower_Moving"), IsPlaying("Star1_Take")));
    }

    [Fact]
    public void The_switch_silences_every_way_in_and_an_unknown_name_is_an_error()
    {
        using var game = TestGame.WithScene();
        Post("sndevnt_door");
        // The empty name leaves no trace in the list of fired sounds; the unknown one is listed
        // and also raises an error.
        Fire("", "dor");
        Assert.Contains("did you mean 'door'", game.TakeError().Message);

        // From here on neither a post nor a direct call may add to the list.
        SavesManager.getI.setSounds(false);
        Post("sndevnt_bird");
        Fire("i_tap");
        Assert.Equal(["door", "dor"], Sounds);
    }

    [Fact]
    public void A_timed_sound_waits_while_the_game_is_paused()
    {
        using var game = TestGame.WithScene("objects: [{ name: cue, PlaySoundAtTime: { namesound: bird } }]");
        // The cue's delay runs on game time: a second of waiting at scale 0 does not bring it
        // nearer, and a quarter of a second at scale 1 is enough.
        App.Time.Scale = 0;
        game.Wait(1);
        Assert.Empty(Sounds);
        App.Time.Scale = 1;
        game.Wait(0.25f);
        Assert.Equal(["bird"], Sounds);
    }

    [Fact]
    public void Content_that_names_a_missing_sound_or_miscounts_a_bar_is_reported_with_its_line()
    {
        using var game = TestGame.WithScene();
        var folder = Path.Combine(game.DataFolder, "content");
        // Each of the three texts has its fault on the second line, so a report that always gave
        // the first line would fail.
        Write("prefabs/misspelt.yaml", "name: birdcall\nPlaySoundAtTime: { namesound: brid }");
        Write("prefabs/post.yaml", "name: post\ntag: sndevnt_nothing");
        Write("audio/tunes/limp.yaml", "{ tempo: 90, gain: 1, form: [A], parts: home,\nsections: { A: { chords: C, box: C4:7 } } }");
        var library = new ContentLibrary([ContentLibrary.LocateFolder(), folder], TarkoApp.Assemblies);
        var report = new ContentReport();

        new AudioCheck().Run(library, report);
        // Try puts a failure to build into the same report. The list expected below still allows
        // just one problem for each file.
        report.Try(() => Template.Read(ContentNode.Parse("misspelt", "test"), library).Build());

        // What stands before the first colon and space is the path with its line number.
        Assert.Equal(
            ["audio/tunes/limp.yaml:2", "prefabs/misspelt.yaml:2", "prefabs/post.yaml:2"],
            report.Problems.Select(problem => problem.Split(": ")[0]));

        void Write(string path, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
            File.WriteAllText(Path.Combine(folder, path), text);
        }
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_a_pause_is_silence()
    {
        using var game = TestGame.WithScene();
        var mixer = new Mixer();
        App.Provide(mixer);
        foreach (var sound in AudioBank.Of(TestGame.Content).SoundEvents.Sounds)
        {
            // Makes its samples, so that all start together.
            Mixer.Render(sound, seconds: 0);
            Fire(sound.Name);
        }

        var pile = mixer.Read(0.5f);
        // The lower bound shows that the pile is loud enough to press against the limit; the upper
        // one keeps it below full scale.
        Assert.InRange(new SoundLevels(pile).Peak, -1, -0.3);
        // Counts samples near the top of the range of 32767; flattened waves would hold many. The
        // cast is needed because Math.Abs throws on the lowest short.
        Assert.True(pile.Count(sample => Math.Abs((int)sample) > 31000) < pile.Length / 500, "the tops of the waves are flat");

        Fire("allsounds_pause");
        // Only the end of the three seconds counts, so sound may take a moment to die away after
        // the pause.
        Assert.True(new SoundLevels(mixer.Read(3)).Between(2.5, 3).Peak < -80);
        Fire("allsounds_unpause");
        Assert.True(new SoundLevels(mixer.Read(0.2f)).Mean > -30);
    }

    private static void Fire(params string[] names) => Array.ForEach(names, name => SoundsManager.getI.callAction(name));

    private static bool IsPlaying(string name) => App.Service<AudioManager>().IsPlaying(name);
}
