using System.Text;

namespace Tarko;

/// <summary>The log, on a slate over the upper half of the screen. Dragging it scrolls.</summary>
public sealed class MyConsole : Component
{
    private const int RowLength = 96;
    private const float TopGap = 0.05f;

    /// <summary>Between the slate's edge and its text, in units.</summary>
    private static readonly Vector2 Margin = new(0.5f, 0.36f);

    /// <summary>Hangs from the top of the screen, and holds all that is drawn.</summary>
    public required SlicedSprite slate;

    public required Label text;

    /// <summary>Of a row of <see cref="text"/>, in units.</summary>
    public required float rowHeight;

    private readonly StringBuilder lines = new();
    private readonly StringBuilder traces = new();
    private readonly List<string> rows = [];

    /// <summary>How many rows lie above the view.</summary>
    private float scroll;

    private float lastPointerY;
    private (int First, int Count) shownRows;

    /// <summary>The console that was created last.</summary>
    public static MyConsole? _MC => App.FindService<MyConsole>();

    public bool show => slate.Owner.ActiveSelf;

    public string output => lines.ToString();

    public string stack => traces.ToString();

    public void ShowHideConsole() => slate.Owner.SetActive(!show);

    public void HandleLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
            return;
        var type = entry.Exception is not null ? "Exception" : entry.Level == LogLevel.Error ? "Error" : "Log";
        var line = $"{type}: {entry.Message}";
        lines.Append(line).Append('\n');
        traces.Append(entry.Exception?.StackTrace);
        rows.AddRange(line.Split('\n').SelectMany(part => part.Chunk(RowLength)).Select(row => new string(row)));
        scroll = float.MaxValue;
    }

    protected override void OnCreate() => App.Provide(this);

    protected override void OnEnable() => App.Log.Written += HandleLog;

    protected override void OnStart() => Owner.KeepAcrossScenes();

    protected override void OnLateFrame()
    {
        if (!show)
            return;
        FitScreen();
        var pointerY = App.Input.Pointer.Y;
        if (slate.Get<TouchItem>().IsPressed && !float.IsNaN(lastPointerY))
            scroll += (pointerY - lastPointerY) / rowHeight;
        lastPointerY = App.Input.IsPointerHeld ? pointerY : float.NaN;
        ShowRows();
    }

    protected override void OnDisable() => App.Log.Written -= HandleLog;

    // Every frame, because each scene has a camera of its own.
    private void FitScreen()
    {
        var stage = Camera.Main.Stage;
        var size = slate.Get<TouchBox>().Size = slate.Size = stage.Size with { Y = stage.Height / 2 };
        slate.Owner.MoveTo(new Vector2(stage.Center.X, stage.Max.Y - TopGap - size.Y / 2));
        text.Fit = size - 2 * Margin;
        text.Owner.LocalPosition = (text.Fit / new Vector2(-2, 2)).AtDepth(0);
        slate.Child("corner").LocalPosition = (size / 2).AtDepth(0);
    }

    private void ShowRows()
    {
        var count = Math.Min(rows.Count, (int)(text.Fit.Y / rowHeight));
        scroll = Math.Clamp(scroll, 0, rows.Count - count);
        if (shownRows == ((int)scroll, count))
            return;
        shownRows = ((int)scroll, count);
        text.Text = string.Join('\n', rows.GetRange(shownRows.First, count));
    }
}
