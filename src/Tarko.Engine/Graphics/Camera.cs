namespace Tarko.Engine;

/// <summary>
/// Every scene has one. It looks toward +z and always shows the play field, with more beside or above it as the window
/// allows. Its children, "Anchor (UpperLeft)" and so on, stay on the edges of the view.
/// </summary>
public sealed class Camera : Component
{
    public const float Depth = -100;

    /// <summary>What is in view at any window size, in units.</summary>
    public static readonly Vector2 Field = new(9.6f, 6.4f);

    /// <summary>What the backdrops cover, in units. A window wider or taller than that gets bars.</summary>
    public static readonly Vector2 Backdrop = new(12.8f, 7.2f);

    private readonly SceneObject[] anchors = new SceneObject[Enum.GetValues<Anchor>().Length];
    private Vector2 leastView = Field;

    private Camera() { }

    public static Camera Main => App.Service<Camera>();

    public Vector3 Position => Owner.Position;

    public float PixelsPerUnit => Math.Min(App.Screen.Width / leastView.X, App.Screen.Height / leastView.Y);

    /// <summary>The part of the world that the window shows.</summary>
    public Rect View => Rect.Around(Position.XY, new Vector2(App.Screen.Width, App.Screen.Height) / PixelsPerUnit);

    /// <summary>The part of the view that backdrops cover; the anchors sit on its edges.</summary>
    public Rect Stage => Rect.Around(Position.XY, Vector2.Min(View.Size, Backdrop));

    public Vector2 this[Anchor anchor] => anchors[(int)anchor].Position.XY;

    public Vector2 ToWorld(Vector2 pixel) => new Vector2(View.Min.X, View.Max.Y) + new Vector2(pixel.X, -pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 world) => new Vector2(world.X - View.Min.X, View.Max.Y - world.Y) * PixelsPerUnit;

    /// <summary>Keeps so many units in view, in place of <see cref="Field"/>, for the rest of the scene.</summary>
    public void Fit(Vector2 size)
    {
        leastView = size;
        PlaceAnchors();
    }

    internal static void Create(Vector2 position) =>
        App.Provide(new SceneObject("camera") { LocalPosition = position.AtDepth(Depth) }.Add(new Camera()));

    protected override void OnCreate()
    {
        foreach (var anchor in Enum.GetValues<Anchor>())
            anchors[(int)anchor] = new SceneObject($"Anchor ({anchor})", Owner);
        PlaceAnchors();
        App.Screen.Resized += PlaceAnchors;
    }

    protected override void OnDestroy() => App.Screen.Resized -= PlaceAnchors;

    private void PlaceAnchors()
    {
        for (var i = 0; i < anchors.Length; i++)
            anchors[i].LocalPosition = (((Anchor)i).Direction * Stage.Size / 2).AtDepth(0);
    }
}
