using Microsoft.Xna.Framework.Graphics;

namespace Tarko.Desktop;

/// <summary>The window and its loop: take the events, play the frames that are due, draw the last of them.</summary>
internal sealed class TarkoWindow : Xna.Game
{
    private const int LeastWidth = 320;
    private const int LeastHeight = 180;

    /// <summary>How long the size must hold before the pictures are rasterised for it.</summary>
    private const int FramesToSettle = 12;

    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly Task<Session> startingSession;
    private readonly Task<WindowIcon> icon;
    private readonly Tour? tour;
    private readonly WindowEvents events = new();
    private readonly FramePacer pacer = new();
    private readonly FrameLog frameLog = new();
    private Session? session;
    private QuadPainter? painter;
    private long settledAtFrame;
    private string? drawnScene;

    public TarkoWindow(Task<Session> startingSession, Task<WindowIcon> icon, Tour? tour)
    {
        this.startingSession = startingSession;
        this.icon = icon;
        this.tour = tour;
        var screen = new Screen();
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = screen.Width,
            PreferredBackBufferHeight = screen.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };
        Window.Title = "Tarko";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void LoadContent()
    {
        painter = new QuadPainter(GraphicsDevice);
        painter.WarmUp();

        // The framework makes the window at its default size, 800 by 480, and gives it ours only after the driver has sized
        // the back buffer; a software driver looks at the size again at its next swap. One swap while the window is still
        // hidden has the first frame that is seen fill the window, and not only its upper left corner.
        GraphicsDevice.Present();
        Sdl.SetWindowMinimumSize(Window.Handle, LeastWidth, LeastHeight);
        icon.GetAwaiter().GetResult().ShowOn(Window.Handle);
        session = startingSession.GetAwaiter().GetResult();
        session.App.MakeCurrent();
        session.Frame.Upload = painter.Upload;
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        FollowWindowSize();
        events.DeliverTo(session!);
        if (session!.IsPaused)
            pacer.Rest();
        var frames = session.IsPaused ? 0 : pacer.TakeFramesOrWait();
        if (frames == 0)
            SuppressDraw();
        frameLog.BeginFrame();
        for (; frames > 0 && !session.App.QuitRequested; frames--)
        {
            tour?.BeforeFrame();
            session.App.Step();
        }
        frameLog.Played();
        if (session.App.QuitRequested)
            Exit();
        ObeyScreenFlags();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        // The first frame of a new scene is drawn behind its curtain, where a pause is not seen. What the last scene left
        // is cleared away before the new one's rasters are painted, and the memory goes back to the system.
        var isSceneNew = drawnScene is not null && drawnScene != App.Scenes.Name;
        drawnScene = App.Scenes.Name;
        if (isSceneNew)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        session!.Frame.Build(keepResolution: App.Time.Frame < settledAtFrame);
        frameLog.Built();
        painter!.Paint(session.Frame);
        if (frameLog.IsFirst && painter.MeasurePainted() is { } painted)
            frameLog.FirstCovers(painted, (App.Screen.Width, App.Screen.Height));
        frameLog.Painted(painter.TakeSent());
        if (isSceneNew)
            Allocator.GiveBack();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        frameLog.EndFrame();
    }

    protected override void EndRun() => frameLog.Finish(session?.Frame.RasterBytes ?? 0);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events.Dispose();
            session?.Dispose();
            painter?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void FollowWindowSize()
    {
        var buffer = GraphicsDevice.PresentationParameters;
        if ((buffer.BackBufferWidth, buffer.BackBufferHeight) == (App.Screen.Width, App.Screen.Height))
            return;
        App.Screen.Resize(buffer.BackBufferWidth, buffer.BackBufferHeight);
        settledAtFrame = App.Time.Frame + FramesToSettle;
    }

    private void ObeyScreenFlags()
    {
        IsMouseVisible = App.Screen.ShowsPointer;
        Sdl.AllowScreenSaver(!App.Screen.StaysAwake);
        if (graphics.IsFullScreen != App.Screen.FullScreen)
            graphics.ToggleFullScreen();
    }
}
