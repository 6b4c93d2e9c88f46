namespace Tarko.Engine;

/// <summary>
/// Plays and draws a <see cref="Engine.Rig"/>. Time and callbacks always advance; the figure is posed only when it is drawn.
/// A callback may do anything to the skeleton that calls it, and adding one twice adds it once.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private readonly Playhead playhead;
    private Figure? figure;
    private string requested = "";
    private bool isRequestOpen;
    private bool isSkinStale = true;
    private Callbacks callbacks;
    private Look? look;

    public SkeletonAnimation() => playhead = new Playhead(RaiseEvent, RaiseComplete, RaiseEnd);

    /// <summary>At the end of every pass of the animation.</summary>
    public event Action Complete
    {
        add => callbacks.Complete = callbacks.Complete - value + value;
        remove => (callbacks.Complete, callbacks.CompleteOnce) = (callbacks.Complete - value, callbacks.CompleteOnce - value);
    }

    /// <summary>A frame after a one-shot has run out, or when setting <see cref="Animation"/> replaces what was playing.</summary>
    public event Action End
    {
        add => callbacks.End = callbacks.End - value + value;
        remove => (callbacks.End, callbacks.EndOnce) = (callbacks.End - value, callbacks.EndOnce - value);
    }

    public event Action<RigEvent> Event
    {
        add => callbacks.Event = callbacks.Event - value + value;
        remove => callbacks.Event -= value;
    }

    /// <summary>Another rig starts the animation afresh, at the next reset or frame.</summary>
    public required Rig Rig { get; set; }

    /// <summary>
    /// What is playing; empty once a one-shot has ended. Setting another name switches to it and keeps the callbacks, unlike
    /// <see cref="SetState"/>. The empty name stops the figure in its pose.
    /// </summary>
    public string Animation
    {
        get => isRequestOpen ? requested : playhead.IsPlaying ? playhead.Clip!.Name : "";
        set
        {
            if (value == Animation && value == requested)
                return;
            var replacesOne = playhead.IsPlaying;
            playhead.Stop();
            (requested, isRequestOpen) = (value, value != "");

            // A name that the rig lacks may be meant for a rig that is about to be set.
            if (figure?.Rig.HasAnimation(value) == true)
                CatchUp();
            if (replacesOne)
                RaiseEnd();
        }
    }

    public bool Loop
    {
        get => playhead.Loop;
        set => playhead.Loop = value;
    }

    /// <summary>The skin that it was given. The theme around it may show another in its place: see <see cref="ShownSkin"/>.</summary>
    public string Skin { get; set { field = value; isSkinStale = true; } } = Rig.DefaultSkin;

    /// <summary>The skin that it shows: its own, as the theme around it dresses it.</summary>
    public string ShownSkin => look?.Dress(Skin, Rig) ?? Skin;

    public bool FlipX { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>Seconds into the present pass. Setting it skips the events on the way.</summary>
    public float Time
    {
        get => playhead.Time;
        set
        {
            CatchUp();
            playhead.Play(playhead.Clip, value);
        }
    }

    /// <summary>What the present pose covers, in the object's own units; null if it shows nothing.</summary>
    public Rect? Bounds
    {
        get
        {
            Rect? all = null;
            foreach (var placed in CatchUp().Place(playhead.Clip, playhead.Time))
            {
                var bounds = placed.Picture.Bounds.Transformed(placed.ToRig * Flip);
                if (placed.Window?.Transformed(Flip) is { } window)
                    bounds = new Rect(Vector2.Clamp(bounds.Min, window.Min, window.Max), Vector2.Clamp(bounds.Max, window.Min, window.Max));
                all = all?.Union(bounds) ?? bounds;
            }
            return all;
        }
    }

    protected internal override bool MovesWithin => playhead.Clip is not null;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);

    /// <summary>
    /// The set-state rule: asking for what is already playing changes nothing unless forced; anything else starts from its first
    /// frame with a <see cref="Reset"/>.
    /// </summary>
    public void SetState(string name, bool loop, bool forced = false)
    {
        if (name == Animation && !forced)
            return;
        (requested, Loop) = (name, loop);
        Reset();
    }

    /// <summary>
    /// Drops every callback unheard, takes on the set-up attachments and starts the animation last asked for. The flip stays.
    /// </summary>
    public void Reset()
    {
        callbacks = default;
        isRequestOpen = true;
        CatchUp().TakeSetupAttachments();
    }

    /// <summary>As <see cref="Complete"/>, but only the next time.</summary>
    public void OnceComplete(Action callback) => callbacks.CompleteOnce = callbacks.CompleteOnce - callback + callback;

    /// <summary>As <see cref="End"/>, but only the next time.</summary>
    public void OnceEnd(Action callback) => callbacks.EndOnce = callbacks.EndOnce - callback + callback;

    /// <summary>
    /// Says what a slot shows on every skeleton of this rig that is made or reset from now on: one of its alternatives, a picture
    /// from the art folder, or nothing if the name is empty or unknown. Of both names only the last segment of a path counts.
    /// </summary>
    public void SetSetupAttachment(string slot, string attachment)
    {
        if (!App.Shared<SetupAttachments>().Set(Rig, slot, attachment))
            App.Log.Error($"{Owner.Path}: the rig '{Rig.Name}' has no slot '{slot}'");
    }

    /// <summary>Moves on by so many game seconds, as each frame does.</summary>
    public void Advance(float seconds)
    {
        CatchUp();
        playhead.Advance(seconds * TimeScale);
    }

    /// <summary>A new object beside this one with a skeleton in the same pose and animation, without the callbacks.</summary>
    public SkeletonAnimation Duplicate()
    {
        var twin = new SceneObject(Name + "(Clone)", Owner.Parent)
        {
            LocalPosition = Owner.LocalPosition,
            LocalRotation = Owner.LocalRotation,
            LocalScale = Owner.LocalScale,
        };
        var copy = twin.Add(new SkeletonAnimation { Rig = Rig, Animation = requested, Loop = Loop, Skin = Skin, FlipX = FlipX });
        (copy.Layer, copy.Order, copy.Color, copy.Visible, copy.TimeScale, copy.Time) = (Layer, Order, Color, Visible, TimeScale, Time);
        return copy;
    }

    protected internal override void OnLoaded()
    {
        if (requested != "" && !Rig.HasAnimation(requested))
            throw new ContentException(Rig.NoAnimation(requested), nameof(Animation));
        if (Rig.FindSkin(Skin) is null)
            throw new ContentException(Rig.NoSkin(Skin), nameof(Skin));
    }

    protected override void OnCreate()
    {
        (look, isSkinStale) = (Owner.FindInParents<Theme>()?.Look, true);
        CatchUp();
    }

    protected internal override void OnFrame() => Advance(RealTime ? GameTime.Step : App.Time.Delta);

    protected internal override void Draw(DrawList list)
    {
        if (figure is null)
            return;
        var toWorld = Flip * Owner.WorldMatrix;
        foreach (var placed in figure.Place(playhead.Clip, playhead.Time))
        {
            var (where, tint) = (placed.ToRig * toWorld, placed.Tint * Color);
            if (placed.Window is { } window)
                list.Add(placed.Picture, where, tint, window.Transformed(toWorld));
            else
                list.Add(placed.Picture, where, tint);
        }
    }

    /// <summary>Acts on what has been set since the last time. Rig, skin and animation can thus be set in any order.</summary>
    private Figure CatchUp()
    {
        if (figure?.Rig != Rig)
        {
            figure = new Figure(Rig);
            figure.TakeSetupAttachments();
            isRequestOpen = isSkinStale = true;
        }
        if (isSkinStale)
            figure.Skin = Rig.FindSkin(ShownSkin) ?? Missing(Rig.NoSkin(ShownSkin)) ?? Clip.Rest;
        if (isRequestOpen)
            playhead.Play(requested == "" ? null : Rig.FindAnimation(requested) ?? Missing(Rig.NoAnimation(requested)));
        isRequestOpen = isSkinStale = false;
        return figure;
    }

    private Clip? Missing(string problem)
    {
        App.Log.Error($"{Owner.Path}: {problem}");
        return null;
    }

    private void RaiseEvent(RigEvent raised) => callbacks.Event?.Invoke(raised);

    private void RaiseComplete() => Raise(callbacks.Complete, ref callbacks.CompleteOnce);

    private void RaiseEnd() => Raise(callbacks.End, ref callbacks.EndOnce);

    private static void Raise(Action? always, ref Action? once)
    {
        (var due, once) = (once, null);
        always?.Invoke();
        due?.Invoke();
    }

    private struct Callbacks
    {
        public Action? Complete, CompleteOnce, End, EndOnce;
        public Action<RigEvent>? Event;
    }
}
