namespace Tarko;

/// <summary>Puts its object on one of the camera's anchors and, if asked, a moment later in the window's very corner.</summary>
public sealed class UI_CorrectUtil : Component
{
    public int numOfAnchor;

    public string[] anchorNames =
    [
        "LowerCenter", "LowerLeft", "LowerRight", "MiddleCenter", "MiddleLeft", "MiddleRight", "UpperCenter", "UpperLeft", "UpperRight",
    ];

    /// <summary>Whether the snap to the corner is wanted.</summary>
    public bool useAlways;

    public bool useOnlyInLevel;
    public bool applyX;
    public bool applyY;
    public int skipFramesBeforeScale = 1;

    /// <summary>A corner of the window, which may lie beyond the anchors; zero for a name that is no corner.</summary>
    public static Vector2 GetWorldCornerWorldPos(string anchorName)
    {
        var view = Camera.Main.View;
        return anchorName switch
        {
            "LowerLeft" => view.Min,
            "UpperLeft" => new Vector2(view.Min.X, view.Max.Y),
            "UpperRight" => view.Max,
            "LowerRight" => new Vector2(view.Max.X, view.Min.Y),
            _ => Vector2.Zero,
        };
    }

    protected override void OnStart()
    {
        if (Name is "leftContainer" or "rightContainer" && Game.getI.currentChapter == Campaign.TutorialRoom)
            return;
        Owner.MoveTo(Camera.Main.Child($"Anchor ({anchorNames[numOfAnchor]})").Position.XY);
        if (useAlways && (!useOnlyInLevel || App.Scenes.Find<Level>() is not null))
            Tween.After(Owner, GameTime.Step * Math.Max(1, skipFramesBeforeScale), SnapToCorner);
    }

    private void SnapToCorner()
    {
        var (corner, own) = (GetWorldCornerWorldPos(anchorNames[numOfAnchor]), Owner.Position);
        if (corner != Vector2.Zero)
            Owner.MoveTo(new Vector2(applyX ? corner.X : own.X, applyY ? corner.Y : own.Y));
    }
}
