namespace Tarko.Tests;

public sealed class CastleTests
{
    [Fact]
    public void Each_button_sets_the_gates_to_its_own_pattern_and_a_repeat_changes_nothing()
    {
        using var game = TestLevel.OnFloor("""
            - { use: gate_switch, name: Door1, at: [3, 1.9] }
            - { use: gate_switch, name: Door2, at: [4.5, 1.9] }
            - { use: gate_switch, name: Door3, at: [6, 1.9], open: true }
            - { name: gates, Level4Doors: , LevelItem: }
            """);
        (string Button, bool[] Open, int Moves)[] steps =
        [
            ("Button4", [true, false, false], 2),
            ("Button1", [true, false, true], 1),     // Door1 stays open, Door2 shut: only Door3 moves
            ("Button2", [false, true, false], 3),
            ("Button2", [false, true, false], 0),
            ("Button3", [false, false, true], 2),
        ];
        foreach (var (button, open, moves) in steps)
        {
            var before = Moves();
            NotificationCenter.getI.postNotification(button, null);
            game.Wait(1);
            Assert.Equal(open, Opened());
            Assert.Equal(moves, Moves() - before);
        }

        static int Moves() => TimesHeard("Door_Right") + TimesHeard("Door_Left");

        static bool[] Opened() =>
            [.. new[] { "Door1", "Door2", "Door3" }.Select(name => App.Scenes.Get(name).Get<LevelTiledDoorSwitch>().isOpened)];
    }
}
