namespace Tarko.Engine;

/// <summary>Moves, turns, scales, fades and switches its object and those under it, in clips that are set off by name.</summary>
public sealed class Animator : Component, IClipTargets
{
    private readonly Dictionary<string, (Clip Clip, bool Loop, string? Then)> triggers = [];
    private readonly List<SceneObject> targets = [];
    private readonly Playhead playhead;
    private PartPose[] poses = [];
    private PartPose[] shown = [];
    private Vector2[] ownScales = [];
    private string? following;

    public Animator() => playhead = new Playhead(raised => Event?.Invoke(raised), PlayFollowing, static () => { });

    public event Action<RigEvent>? Event;

    /// <summary>By trigger, written as a rig's animations are, with "loop" and "then" besides.</summary>
    public required ContentNode Clips { get; set; }

    /// <summary>The clip that plays when the animator is first enabled, unless a trigger came earlier.</summary>
    public string? Entry { get; set; }

    /// <summary>Plays on while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The clip that is playing, or empty.</summary>
    public string Playing => playhead.IsPlaying ? playhead.Clip!.Name : "";

    /// <summary>Shows the clip's first frame at once. What the clip has no line for stays as the last one left it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.TryGetValue(name, out var trigger))
        {
            App.Log.Error($"{Owner.Path}: the animator has no clip '{name}'{Spelling.Hint(name, triggers.Keys)}");
            return;
        }
        (playhead.Loop, following) = (trigger.Loop, trigger.Then);
        playhead.Play(trigger.Clip);
        Show();
    }

    IEnumerable<int> IClipTargets.Find(string name)
    {
        var target = name == "" ? Owner : Owner.FindChild(name) ?? throw new ContentException($"{Name} has no child '{name}'");
        if (!targets.Contains(target))
            targets.Add(target);
        return [targets.IndexOf(target)];
    }

    void IClipTargets.CheckAttachment(int target, string name) => throw new ContentException($"an object is on or off, not '{name}'");

    protected internal override void OnLoaded()
    {
        var reader = new ClipReader(this, Clips.Entries, new Dictionary<string, Clip>(), "loop", "then");
        foreach (var (name, node, _) in Clips.Entries)
        {
            if (node.Find("then") is { } then && Clips.Find(then.Text) is null)
                throw then.Error($"there is no clip '{then.Text}'");
            triggers[name] = (reader.Read(name), node.Find("loop")?.Flag ?? false, node.Find("then")?.Text);
            if (triggers[name].Clip.Timelines.Any(timeline => timeline.Track is Track.Color or Track.Blink or Track.Floor))
                throw node.Error("color, blink and floor are for rigs only");
        }
        if (Entry is not null && !triggers.ContainsKey(Entry))
            throw new ContentException($"there is no clip '{Entry}'", nameof(Entry));
        poses = [.. targets.Select(_ => new PartPose())];
        shown = [.. poses];
        ownScales = new Vector2[targets.Count];
    }

    protected override void OnEnable()
    {
        if (playhead.Clip is null && Entry is not null)
            SetTrigger(Entry);
    }

    protected internal override void OnFrame()
    {
        if (!playhead.IsPlaying)
            return;
        playhead.Advance(RealTime ? GameTime.Step : App.Time.Delta);
        Show();
    }

    private void PlayFollowing()
    {
        if (following is null)
            return;
        Show();
        SetTrigger(following);
    }

    private void Show()
    {
        var clip = playhead.Clip!;
        foreach (var timeline in clip.Timelines)
            poses[timeline.Target].Clear(timeline.Track);
        clip.Apply(poses, playhead.Time);
        for (var i = 0; i < targets.Count; i++)
            ShowTarget(i);
    }

    // Only differences are applied, so code may still place the object wherever it likes.
    private void ShowTarget(int number)
    {
        var (target, pose, before) = (targets[number], poses[number], shown[number]);
        shown[number] = pose;
        if (pose.Move != before.Move)
            target.LocalPosition += (pose.Move - before.Move).AtDepth(0);
        if (pose.Rotation != before.Rotation)
            target.LocalRotation += pose.Rotation - before.Rotation;
        if (before.Scale == Vector2.One)
            ownScales[number] = target.LocalScale;
        if (pose.Scale != before.Scale)
            target.LocalScale = ownScales[number] * pose.Scale;
        if (pose.Tint.A != before.Tint.A)
            (target.Find<Opacity>() ?? target.Add<Opacity>()).Alpha = Math.Clamp(pose.Tint.A, 0, 1);
        if (pose.Visible is { } visible && visible != target.ActiveSelf)
            target.SetActive(visible);
    }
}
