namespace Tarko;

/// <summary>Plays the comic before a chapter's first level, or the one after its boss.</summary>
public sealed class Comics : Component
{
    /// <summary>An outro moves the chapter screen on, but never as far as the winter chapter.</summary>
    private const int LastRoomAfterOutro = 3;

    public required TouchItem skipButton;
    public required SkeletonAnimation anim;
    public required RestartLayer restartLayer;

    public bool isFirstLevelOfRoom { get; private set; }

    private static Game Game => Game.getI;

    protected override void OnCreate()
    {
        // The tutorial has no comic, so a scene opened out of turn tells how the story begins.
        if (Game.currentChapter == Campaign.TutorialRoom)
            (Game.currentChapter, Game.currentLevel) = (1, 1);
    }

    protected override void OnStart()
    {
        isFirstLevelOfRoom = Game.currentLevel == 1;

        // Each comic is a rig of its own, so that only the one that is shown is loaded.
        var comic = $"{(isFirstLevelOfRoom ? "start" : "finish")}_room_{Game.currentChapter}";
        anim.Rig = Rig.Named(comic);
        anim.SetState(comic, loop: false, forced: true);
        AudioObjects.Music?.Receive("fadeout");
        anim.End += Finish;
        skipButton.Up += Finish;
    }

    protected override void OnFrame()
    {
        if (App.Input.TakeBack())
            Finish();
    }

    private void Finish()
    {
        if (restartLayer.IsLeaving)
            return;
        AudioObjects.Music?.Receive("fadein");
        restartLayer.Leave(isFirstLevelOfRoom ? StartChapter : EndChapter);
    }

    private static void StartChapter() => GlobalScenesManager.instance.loadLevel(isBlack_in: true);

    private static void EndChapter()
    {
        (Game.currentChapter, Game.currentLevel) = (Math.Min(Game.currentChapter + 1, LastRoomAfterOutro), 1);
        AudioObjects.Music?.Receive("fadeout");
        GlobalScenesManager.instance.toRoomsMenu();
    }
}
