using System.Runtime.InteropServices;

namespace Tarko.Engine;

/// <summary>
/// Snow, sparks, smoke and confetti. Particles fly through the world, so a moving emitter leaves a trail. Settings of two
/// numbers are the range from which each particle draws its own value.
/// </summary>
public sealed class Particles : Renderer
{
    private const float SwaysPerSecond = 0.4f;

    private readonly List<Particle> particles = [];

    // A stream of its own: adding an effect to a level must not change how the level plays.
    private RandomSource random = new(0);
    private float secondsEmitting;
    private float owed;
    private bool isDue;

    public required Picture[] Pictures { get; set; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Unless it loops, it stops emitting after <see cref="Duration"/> seconds.</summary>
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 1;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a while, so that snow already fills the sky.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Runs on while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The size of the rectangle around the object in which particles appear.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Seconds.</summary>
    public Vector2 Life { get; set; } = Vector2.One;

    /// <summary>Degrees counter-clockwise from the object's +x.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>Units per second.</summary>
    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>Units per second squared, downward.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle drifts from side to side, in units.</summary>
    public float Sway { get; set; }

    /// <summary>Degrees per second. A particle that spins also starts at a random angle.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.3f;

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    protected internal override bool MovesWithin => true;

    public void Play()
    {
        (IsEmitting, isDue, secondsEmitting, owed) = (true, false, 0, Burst);
        if (!Prewarm)
            return;
        for (var seconds = 0f; seconds < Life.Y; seconds += GameTime.Step)
            Advance(GameTime.Step);
    }

    /// <summary>Emits no more. Those in the air live out their time.</summary>
    public void Stop() => IsEmitting = isDue = false;

    protected internal override void OnLoaded()
    {
        if (Pictures.Length == 0 || Colors.Length == 0 || Life.X <= 0 || Life.Y < Life.X)
            throw new ContentException("particles need a picture, a colour and a life above 0");
    }

    protected override void OnCreate() => random = new RandomSource(App.Shared<Seeds>().Next++);

    // It starts late in the frame: whoever has just made or shown the object may still be about to place it.
    protected override void OnEnable() => isDue = PlayOnEnable;

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (isDue)
            Play();
        Advance(RealTime ? GameTime.Step : App.Time.Delta);
    }

    protected internal override void Draw(DrawList list)
    {
        foreach (var particle in particles)
        {
            var spent = particle.Age / particle.Life;
            var alpha = Math.Min(spent < FadeIn ? spent / FadeIn : 1, 1 - spent < FadeOut ? (1 - spent) / FadeOut : 1);
            var sway = Sway * (MathF.Sin(particle.Phase + particle.Age * SwaysPerSecond * MathF.Tau) - MathF.Sin(particle.Phase));
            var toWorld = Matrix3x2.CreateScale(particle.Size * float.Lerp(1, Growth, spent))
                * Matrix3x2.CreateRotation(particle.Spin == 0 ? 0 : particle.Phase + particle.Spin * particle.Age);
            toWorld.Translation = particle.Position + new Vector2(sway, 0);
            list.Add(particle.Picture, toWorld, Color * particle.Color * new Color(1, 1, 1, alpha));
        }
    }

    private void Advance(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity += (new Vector2(0, -Gravity) - particle.Velocity * Drag) * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (!IsEmitting)
            return;
        for (owed += Rate * seconds; owed >= 1; owed--)
            particles.Add(Emit());
        secondsEmitting += seconds;
        IsEmitting = Loop || secondsEmitting < Duration;
    }

    private Particle Emit() => new()
    {
        Picture = random.Pick(Pictures),
        Color = random.Pick(Colors),
        Position = Owner.ToWorld(Area * new Vector2(random.Value() - 0.5f, random.Value() - 0.5f)),
        Velocity = Vector2.TransformNormal(Vector2.UnitX.Rotated(Within(Direction)), Owner.WorldMatrix) * Within(Speed),
        Life = Within(Life),
        Size = Within(Size) * MathF.Abs(Owner.WorldScale.Y),
        Spin = float.DegreesToRadians(Within(Spin)),
        Phase = random.Range(0, MathF.Tau),
    };

    private float Within(Vector2 range) => random.Range(range.X, range.Y);

    private struct Particle
    {
        public Picture Picture;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Phase;
    }

    private sealed class Seeds
    {
        public int Next { get; set; }
    }
}
