namespace Tarko;

/// <summary>
/// Dedive's arena: the columns along x that the fireballs fall on and the boss hangs over, the wave of fireballs with its one
/// safe gap, and the rocket's column. When a wave has burnt away it places the rocket and has the boss send it down.
/// </summary>
public sealed class LevelWaveDediveGenerator : Component
{
    /// <summary>Where the fireballs and the rocket stand, on the ground that they land on.</summary>
    private const float GroundY = 0.91f;

    private const float GroundZ = -3;

    /// <summary>Where they wait before they fall, high over their columns.</summary>
    private const float SkyY = 7.5f;

    private const float SkyZ = -11.5f;

    private const int Columns = 6;

    /// <summary>The wave falls from left to right, a column every sixth of a second.</summary>
    private const float ColumnSeconds = 1f / Columns;

    /// <summary>Seconds between a column's shadow and its fall: the hero's warning.</summary>
    private const float WarningSeconds = 4;

    private const float RocketShadowSeconds = 0.1f;

    /// <summary>x of the first and the last column.</summary>
    public float[] range = [0.8f, 6.6f];

    public required Template fireworks;

    public required Template fireball;

    private readonly List<float> waypoints = [];

    public SceneObject boss { get; private set; } = null!;

    public SceneObject tarko { get; private set; } = null!;

    /// <summary>A wave stands or falls and has not yet been followed by its rocket.</summary>
    public bool isFireballsCreated { get; private set; }

    public IReadOnlyList<float> Waypoint => waypoints;

    /// <summary>The rocket placed last, until it is gone.</summary>
    public LevelRocketForDedive? Rocket { get; private set; }

    private LevelDediveBoss Boss => boss.Get<LevelDediveBoss>();

    public void initial()
    {
        boss = App.Scenes.Get("boss_dedive");
        tarko = App.Scenes.Get("tarko");
    }

    public void createWaypoints(int points)
    {
        waypoints.Clear();
        for (var i = 0; i < points; i++)
            waypoints.Add((range[1] - range[0]) / points * i + range[0]);
        waypoints.Add(range[1]);
    }

    /// <summary>Five fireballs high over their columns, and a gap where the hero will be when they land.</summary>
    public void createFireball() => createFireballsByMask(createMaskForFireballs());

    public int[] createMaskForFireballs()
    {
        var mask = Enumerable.Repeat(1, waypoints.Count).ToArray();
        mask[GapFor(checkPointTarko(), tarko.Get<TarkoController>().isFlipped)] = 0;
        return mask;
    }

    /// <summary>
    /// Two columns ahead of the hero, where a crawling hero gets to in time; near the wall that he crawls to, behind him.
    /// A hero outside every column gets the first gap ahead of the arena's start.
    /// </summary>
    public int GapFor(int column, bool isFlipped)
    {
        var last = waypoints.Count - 1;
        if (isFlipped)
            return column == 0 ? 2 : column - 2 >= 0 ? column - 2 : column + 1;
        return column == last ? column - 2 : column + 2 > last ? column - 1 : column + 2;
    }

    public void createFireballsByMask(int[] mask)
    {
        var container = App.Scenes.Get("level_container");
        for (var i = 0; i < mask.Length; i++)
        {
            if (mask[i] != 1)
                continue;
            var ball = Place(fireball, i, container, "goFireball");
            var falling = ball.Get<LevelFireballWithShadow>("goFireball");
            falling.timeBeforeShadow = i * ColumnSeconds;
            falling.timeBeforeFalling = i * ColumnSeconds + WarningSeconds;
        }
        isFireballsCreated = true;
    }

    /// <summary>The column that the hero is in, the lower one on a border, or -1 outside them all.</summary>
    public int checkPointTarko()
    {
        var half = MathF.Abs(waypoints[0] - waypoints[1]) / 2;
        var x = tarko.Position.X;
        return waypoints.FindIndex(column => column - half <= x && x <= column + half);
    }

    /// <summary>Any column but the hero's; a second draw keeps it off the boss's, but only as a rule.</summary>
    public int randomRocket()
    {
        var hero = checkPointTarko();
        var column = App.Random.Range(0, waypoints.Count);
        if (column == hero || column == Boss.currentPos)
            column = App.Random.Range(0, waypoints.Count);
        if (column == hero)
            column = column == waypoints.Count - 1 ? column - 1 : column + 1;
        return column;
    }

    public void createFireworks()
    {
        var rocket = Place(fireworks, randomRocket(), App.Scenes.Get("level_container"), "Rocket");
        Rocket = rocket.Get<LevelRocketForDedive>("Rocket");
        Rocket.timeBeforeShadow = RocketShadowSeconds;
    }

    protected override void OnFrame()
    {
        if (!isFireballsCreated || App.Scenes.Find<LevelFireballWithShadow>() is not null)
            return;
        createFireworks();
        isFireballsCreated = false;
        Boss.sendRocket();
    }

    /// <summary>A copy of the template on the ground of the column, with its falling part high above.</summary>
    private SceneObject Place(Template template, int column, SceneObject container, string faller)
    {
        var placed = template.Instantiate(container, new Vector3(waypoints[column], GroundY, GroundZ));
        placed.SetActive(true);
        var falling = placed.Child(faller);
        falling.Position = new Vector3(falling.Position.X, SkyY, SkyZ);
        return placed;
    }
}
