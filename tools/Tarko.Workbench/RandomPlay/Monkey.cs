namespace Tarko.Workbench;

/// <summary>Does whatever a player could do to the window, in no sensible order.</summary>
internal sealed class Monkey(HeadlessGame game, RandomSource random)
{
    private const int LargestSide = 2000;

    // The odds of each move, against the sum of them all.
    private static readonly (int Odds, Action<Monkey> Make)[] Moves =
    [
        (30, monkey => monkey.Tap(monkey.OnSomething())),
        (8, monkey => monkey.Tap(monkey.Anywhere())),
        (8, monkey => monkey.DoubleTap()),
        (6, monkey => monkey.TapTwoThingsAtOnce()),
        (12, monkey => monkey.Drag()),
        (5, monkey => monkey.Escape()),
        (2, monkey => monkey.LoseFocus()),
        (1, monkey => monkey.Minimise()),
        (2, monkey => monkey.Resize()),
        (8, monkey => monkey.Linger()),
    ];

    private static readonly Action<Monkey>[] Lots = [.. Moves.SelectMany(move => Enumerable.Repeat(move.Make, move.Odds))];

    /// <summary>It closes the pause window at once and keeps off the restart, so that the level itself gets the beating.</summary>
    public bool KeepsPlaying { get; init; }

    private static Vector2 Window => new(App.Screen.Width, App.Screen.Height);

    /// <summary>One move and the moment after it.</summary>
    public void MakeAMove()
    {
        random.Pick(Lots)(this);
        if (KeepsPlaying && App.Scenes.Find<Level>() is { isPaused: true })
            Escape();
        game.Step(random.Range(0, 30));
    }

    private bool OneIn(int chances) => random.Range(0, chances) == 0;

    private Vector2 Anywhere() => new Vector2(random.Value(), random.Value()) * Window;

    // Mostly a box that can be reached, but now and then one that is covered, to see that it really is.
    private Vector2 OnSomething()
    {
        var boxes = OneIn(5) ? App.Scenes.FindAll<TouchBox>() : App.Scenes.FindAll<TouchBox>().FindAll(WayHome.CanBeTapped);
        if (KeepsPlaying)
            boxes.RemoveAll(box => box.Name == "replay_button");
        return boxes.Count == 0 ? Anywhere() : Vector2.Clamp(Camera.Main.ToPixel(random.Pick(boxes).WorldCenter), Vector2.Zero, Window);
    }

    private void Tap(Vector2 pixel)
    {
        App.Input.QueuePress(pixel);
        game.Step(random.Range(0, 6));
        App.Input.QueueRelease(pixel);
        game.Step();
    }

    private void DoubleTap()
    {
        var pixel = OnSomething();
        Tap(pixel);
        game.Step(random.Range(0, 8));
        Tap(pixel);
    }

    // After a stall, the window hands over all that has happened meanwhile at once.
    private void TapTwoThingsAtOnce()
    {
        foreach (var pixel in (Vector2[])[OnSomething(), OnSomething()])
        {
            App.Input.QueuePress(pixel);
            App.Input.QueueRelease(pixel);
        }
        if (OneIn(4))
            App.Input.QueueBack();
        game.Step();
    }

    // A held pointer may leave the window, and the other hand is free for the keyboard.
    private void Drag()
    {
        var pixel = OneIn(4) ? Anywhere() : OnSomething();
        App.Input.QueuePress(pixel);
        for (var strokes = random.Range(1, 4); strokes > 0; strokes--)
        {
            var frames = random.Range(1, 30);
            var stride = (Anywhere() - Window / 2) / frames;
            for (; frames > 0; frames--)
            {
                App.Input.QueueMove(pixel += stride);
                game.Step();
            }
            if (OneIn(10))
                Escape();
            if (OneIn(20))
                Resize();
        }
        App.Input.QueueRelease(pixel);
        if (OneIn(10))
            LoseFocus();
        game.Step();
    }

    private void Escape() => game.Escape();

    private void LoseFocus()
    {
        game.App.SetFocus(false);
        game.Step(random.Range(0, 120));
        game.App.SetFocus(true);
    }

    // A minimised game plays no frames.
    private void Minimise()
    {
        game.App.SetFocus(false);
        game.App.SetPaused(true);
        game.App.SetPaused(false);
        game.App.SetFocus(true);
    }

    private void Resize()
    {
        var longest = OneIn(4) ? 20 : LargestSide;
        App.Screen.Resize(random.Range(1, longest), random.Range(1, longest));
    }

    private void Linger() => game.Wait(random.Range(0.5f, 4));
}
