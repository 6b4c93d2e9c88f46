/*
 * Checks how YAML content becomes scene objects: prefabs with parameters, copies made at run time,
 * event calls and the refusal of faulty text. Most tests build a small scene from inline text and
 * inspect its Probe components, which expose their fields and log their life in the static
 * Probe.Diary. One test instead opens the game's own content and runs its checker over it.
 */
namespace Tarko.Tests;

public class ContentTests
{
    [Fact]
    public void The_games_content_is_sound()
    {
        using var game = new HeadlessGame(TarkoApp.OpenContent(), new GameSetup());
        // All problems are gathered and joined into the failure message, so a single run shows the
        // whole list.
        var problems = App.Content.Check().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void A_prefab_takes_parameters_and_overrides_and_its_references_stay_inside_each_copy()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { use: probe_pair, name: plain }
              - use: probe_pair
                at: [1, 2]
                width: 5
                kind: elm
                spare: plain/end
                number: 7
                with: { end: { points: [0 1, 2 3] } }
                children: [{ name: hidden, behind: plain }]
            """);
        // The second copy gives no name and is therefore found under that of its prefab.
        var (plain, changed) = (App.Scenes.Get("plain").Get<Probe>(), App.Scenes.Get("probe_pair").Get<Probe>());

        Assert.Equal((1, "plank_oak", null), (plain.number, plain.word, plain.target));
        // The reference spare: plain/end is written in the scene, so it points out of this copy
        // into the other one.
        Assert.Equal((7, "plank_elm", plain.Child("end")), (changed.number, changed.word, changed.target));
        Assert.Equal(new Vector3(3, 2, 3), changed.partner!.Owner.Position);
        Assert.Equal([new Vector2(0, 1), new Vector2(2, 3)], changed.partner.points);
        // Both copies contain an object called end, so a reference resolved across the whole scene
        // could lead to the wrong copy. Going to the partner and back must return to the same
        // Probe.
        Assert.Same(changed, changed.partner.partner);
        // Behind means a slightly greater z, here 0.01 to 0.1 beyond the 3 at which the prefab
        // stands.
        Assert.InRange(changed.Child("hidden").Position.Z, 3.01f, 3.1f);
    }

    [Fact]
    public void A_copy_made_at_run_time_is_named_after_its_template_and_created_at_once()
    {
        using var game = TestGame.WithScene();
        var copy = Template.Load("prefabs/fixtures/probe_pair").Instantiate(position: new Vector3(4, 5, 6));
        Assert.Equal(new Vector3(4, 5, 6), copy.Position);
        // Creation has finished when Instantiate returns, with the parent created and enabled
        // before its child.
        Assert.Equal(["probe_pair(Clone) created", "probe_pair(Clone) enabled", "end created", "end enabled"], Probe.Diary);
    }

    [Fact]
    public void A_scene_event_makes_its_calls_in_order()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: bell, Probe: { onPoked: ["lamp:SetActive(true)", "lamp:Probe.Note(rung)"] } }
              - { name: lamp, active: false, Probe: {} }
            """);
        // Drops what the bell logged while the scene opened. The inactive lamp has logged nothing
        // yet, because it is only created when the first call activates it; the second call then
        // finds it ready.
        Probe.Diary.Clear();
        App.Scenes.Get("bell").Get<Probe>().onPoked.Invoke();
        Assert.Equal(["lamp created", "lamp enabled", "lamp rung"], Probe.Diary);
    }

    [Theory]
    [InlineData("Prboe: {}", "did you mean 'Probe'")]
    [InlineData("Probe: { numbre: 1 }", "no field 'numbre'")]
    [InlineData("Probe: { number: 1;5 }", "not a number")]
    [InlineData("Probe: { target: nobody }", "no object 'nobody'")]
    [InlineData("Probe: { partner: first }", "has no Probe")]
    [InlineData("Probe: { onPoked: .:Probe.Sing }", "no method Sing")]
    [InlineData("Pinned: {}", "needs a value for 'To'")]
    [InlineData("use: probe_piar", "no prefab 'probe_piar'")]
    [InlineData("use: probe_pair, widt: 3", "did you mean 'width'")]
    [InlineData("use: probe_pair, width: wide", "not a sum")]
    [InlineData("use: probe_pair, with: { middle: { z: 1 } }", "no child 'middle'")]
    [InlineData("at: [1, 2], at: [3, 4]", "given twice")]
    [InlineData("at: [1, 2", "")]
    public void Bad_content_is_refused_with_its_file_and_line(string fault, string complaint)
    {
        using var game = new TestGame();
        // The fault sits in the second object, on the third line of the text, which is where the 3
        // in the expected place comes from. The object called first has no Probe, which the
        // partner case needs.
        var yaml = $"objects:\n  - {{ name: first }}\n  - {{ name: second, {fault} }}\n";
        // Parsing and building both run inside the check, as a fault may surface in either step.
        var refusal = Assert.Throws<ContentException>(() => SceneFile.Parse(App.Content, "broken", yaml).Build());
        Assert.StartsWith("broken.yaml:3: ", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(complaint, refusal.Message);
    }
}
