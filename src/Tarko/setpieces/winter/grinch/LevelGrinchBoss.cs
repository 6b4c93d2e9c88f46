namespace Tarko;

/// <summary>
/// The feast thief, who sits over the arena and sends three waves at the hero. Each wave lets the hero out to one of three
/// floor buttons, which is a blow to the thief; after the first two the door shuts and the hero leaves through a portal, whose
/// far end starts the next wave. The third blow is the end of him: the ice cracks, a swarm of wasps falls on him, he cries,
/// and the level is won.
/// </summary>
[Hears(OutPortalEvent)]
[Posts(CloseDoorEvent, Level.CompletedEvent)]
public sealed class LevelGrinchBoss : LevelObject
{
    /// <summary>The boss-sent wasps look him up by this name, so his object must carry it.</summary>
    public const string ObjectName = "Grinch";

    /// <summary>The rig that his dress is for.</summary>
    public const string RigName = "grinch";

    public const string OutPortalEvent = "outportal";
    public const string CloseDoorEvent = "CloseDoor";

    public const string Greeting = "Grinch_greeting";
    public const string Sitting = "Grinch_sitting";
    public const string Beat = "Grinch_beat";
    public const string BeatFinal = "Grinch_beatfinal";
    public const string Crying = "Grinch_crying";
    public const string CryingFixated = "Grinch_crying_fixated";

    public const string HitSound = "GrinchHit";
    public const string BreaksIceSound = "GrinchBreaksIce";

    /// <summary>The outfit that, worn to his defeat, earns the holiday achievement.</summary>
    public const string SantaOutfit = "santa";

    public const int LastWave = 3;

    /// <summary>
    /// The boss's dress, slot by slot, in the order it is put on: it turns the sheriff's figure into the thief's. Of each name only
    /// the last segment counts. A slot named twice takes the same piece twice.
    /// </summary>
    public static readonly IReadOnlyList<(string Slot, string Attachment)> Dress =
    [
        ("parts/pofler/pofler_210", "parts/pofler/pofler_28"),
        ("parts/pofler/pofler_25", "parts/pofler/pofler_24"),
        ("parts/pofler/pofler_14", "parts/pofler/pofler_14"),
        ("parts/pofler/pofler_22", "parts/pofler/pofler_2"),
        ("parts/pofler/pofler_2", "parts/pofler/pofler_2"),
        ("parts/pofler/pofler_23", "parts/pofler/pofler_23"),
        ("parts/pofler/pofler_62", "parts/pofler/pofler_6"),
        ("parts/pofler/pofler_6", "parts/pofler/pofler_6"),
        ("parts/pofler/pofler_382", "parts/pofler/pofler_39"),
        ("parts/pofler/pofler_382", "parts/pofler/pofler_39"),
        ("parts/pofler/pofler_19", "parts/pofler/pofler_21"),
        ("parts/pofler/pofler_362", "parts/pofler/pofler_44"),
        ("parts/pofler/pofler_38", "parts/pofler/pofler_39"),
        ("parts/pofler/pofler_36", "parts/pofler/pofler_44"),
        ("parts/pofler/pofler_43", "parts/pofler/pofler_43"),
        ("parts/pofler/pofler_5", "parts/pofler/pofler_41"),
        ("parts/pofler/pofler_4", "parts/pofler/pofler_40"),
        ("parts/pofler/pofler_42", "parts/pofler/pofler_43"),
        ("parts/pofler/pofler_52", "parts/pofler/pofler_41"),
        ("parts/pofler/pofler_44", "parts/pofler/pofler_40"),
        ("parts/pofler/pofler_14", "parts/pofler/pofler_14"),
    ];

    /// <summary>Where the swarm falls on him, in the arena's own frame (his parent's); the depth is the world's.</summary>
    public static readonly Vector3 SwarmPoint = new(5.51f, 1.13f, -7);

    private const float DoorSeconds = 2;
    private const float HitSoundSeconds = 1;
    private const float BreaksIceSeconds = 1.3f;
    private const float CryingSeconds = 2;

    private static readonly string[] ButtonNames = ["Grinch Button 1", "Grinch Button 2", "Grinch Button 3"];
    private static readonly string[] WaveNames = ["wave_1", "wave_2", "wave_3"];

    /// <summary>The wasps that fall on him at the end.</summary>
    public List<LevelWasp> wasps = [];

    /// <summary>The cloud of the fight, shown once the swarm is sent and never hidden again.</summary>
    public SceneObject? Cloud;

    /// <summary>Seconds from the start of his looped crying to the win.</summary>
    public float FinalTimer = 3;

    /// <summary>Seconds from the third blow to the first ice that cracks.</summary>
    public float time_first_cube_crash = 0.3f;

    /// <summary>Seconds from the third blow to the last ice that cracks, when the swarm wakes.</summary>
    public float time_second_cube_crash = 1.45f;

    private SceneObject bumblebeeWaveOne = null!;
    private SceneObject bumblebeeWaveTwoOne = null!;
    private SceneObject bumblebeeWaveTwoTwo = null!;
    private SceneObject bumblebeeWaveThree = null!;
    private SceneObject flowerKillerWaveThree = null!;

    /// <summary>What he was last asked to play: a one-shot that has run out still counts, so that he holds its last pose.</summary>
    private string shown = "";

    public SkeletonAnimation graphix { get; private set; } = null!;

    public LevelPhysicsButton buttonOne { get; private set; } = null!;

    public LevelPhysicsButton buttonTwo { get; private set; } = null!;

    public LevelPhysicsButton buttonThree { get; private set; } = null!;

    public LevelTiledDoorSwitch door { get; private set; } = null!;

    public SceneObject waveOne { get; private set; } = null!;

    public SceneObject waveTwo { get; private set; } = null!;

    public SceneObject waveThree { get; private set; } = null!;

    /// <summary>The wave being fought, 1 to 3.</summary>
    public int currentWave { get; private set; } = 1;

    /// <summary>A blow has been struck, and the next "outportal" starts the next wave.</summary>
    public bool isNextWave { get; private set; }

    private static TarkoController tarko => TarkoController.Current;

    /// <summary>Puts his dress on every skeleton of this rig from its next reset.</summary>
    public static void SetGrinchSkin(SkeletonAnimation skeleton)
    {
        foreach (var (slot, attachment) in Dress)
            skeleton.SetSetupAttachment(slot, attachment);
    }

    public override void configurate()
    {
        base.configurate();
        graphix = Get<SkeletonAnimation>("graphics");
        SetGrinchSkin(graphix);
        graphix.Reset();

        (buttonOne, buttonTwo, buttonThree) = (FindButton(0), FindButton(1), FindButton(2));
        door = Sibling<LevelTiledDoorSwitch>("door");

        // Everything is found before anything is switched off, as a search sees only what is switched on.
        (waveOne, waveTwo, waveThree) = (App.Scenes.Get(WaveNames[0]), App.Scenes.Get(WaveNames[1]), App.Scenes.Get(WaveNames[2]));
        bumblebeeWaveOne = App.Scenes.Get("Bumblebee Wave 1");
        bumblebeeWaveTwoOne = App.Scenes.Get("Bumblebee WaveTwo 1");
        bumblebeeWaveTwoTwo = App.Scenes.Get("Bumblebee WaveTwo 2");
        bumblebeeWaveThree = App.Scenes.Get("Bumblebee Wave 3");
        flowerKillerWaveThree = App.Scenes.Get("Flower Killer Wave 3");
        foreach (var hidden in (SceneObject[])[waveOne, waveTwo, waveThree, bumblebeeWaveOne, bumblebeeWaveTwoOne, bumblebeeWaveTwoTwo,
                     bumblebeeWaveThree, flowerKillerWaveThree])
            hidden.SetActive(false);

        Listen(OutPortalEvent, onOutPortal);
        Play(Greeting, loop: false);
        graphix.OnceComplete(onGreeted);
    }

    /// <summary>The wave's walls of enemies: the wave itself at once, its flyers and the open door two seconds later.</summary>
    public void showWave()
    {
        tarko.IsKinematic = false;
        tarko.changeIsBlocked(false);
        Wave(currentWave).SetActive(true);
        Invoke(openDoorAndRelease, DoorSeconds);
    }

    private void onGreeted()
    {
        Play(Sitting, loop: true);
        showWave();
    }

    private void openDoorAndRelease()
    {
        if (!door.isOpened)
            door.switchDoor(this);
        foreach (var group in GroupsOf(currentWave))
            group.SetActive(true);
    }

    private LevelPhysicsButton FindButton(int index)
    {
        var button = App.Scenes.Get(ButtonNames[index]).Get<LevelPhysicsButton>();
        button.onPressed_evnt += onButtonPressed;
        return button;
    }

    private void onButtonPressed(LevelPhysicsButton button)
    {
        // Each button is one blow, whichever it is and whenever it comes.
        button.onPressed_evnt -= onButtonPressed;
        if (currentWave < LastWave)
        {
            Play(Beat, loop: false);
            DelayPlaySound(HitSound, HitSoundSeconds);
            Post(CloseDoorEvent);
            isNextWave = true;
            return;
        }
        Finale();
    }

    private void onOutPortal(object? sender)
    {
        if (!isNextWave)
            return;
        isNextWave = false;
        ClearWave(currentWave == 1 ? waveOne : waveTwo);
        foreach (var group in GroupsOf(currentWave))
            group.SetActive(false);
        currentWave++;
        Play(Sitting, loop: true);
        showWave();
    }

    /// <summary>Whatever the wave put in the arena goes, but the wave and its groups stay. Its ice breaks with no wasp in it.</summary>
    private static void ClearWave(SceneObject wave)
    {
        foreach (var group in wave.Children.ToArray())
        {
            foreach (var placed in group.Children.ToArray())
            {
                if (placed.Name.Contains("icecube", StringComparison.Ordinal) && placed.Find<LevelIcecube>() is { } cube)
                    BreakEmpty(cube);
                else
                    placed.Destroy();
            }
        }
    }

    private static void BreakEmpty(LevelIcecube cube)
    {
        cube.Owner.FindChild("wasp(Clone)")?.Destroy();
        cube.isWithWasp = false;
        cube.breakIcecube();
    }

    private void Finale()
    {
        Play(BeatFinal, loop: false);
        DelayPlaySound(HitSound, HitSoundSeconds);
        DelayPlaySound(BreaksIceSound, BreaksIceSeconds);
        if (SavesManager.getI.getCurrentSkin() == SantaOutfit)
            AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_double_santa, AchievementsManager.Complete);
        graphix.OnceComplete(onBeatFinalComplete);
        tarko.changeIsBlocked(true);
        Invoke(firstCubeCrash, time_first_cube_crash);
        Invoke(secondCubeCrash, time_second_cube_crash);
    }

    private void firstCubeCrash() => Crash("pack_1/icecube_crash_5", withoutWasp: true);

    private void secondCubeCrash()
    {
        foreach (var wasp in wasps)
            wasp.Owner.SetActive(true);
        Crash("pack_1/icecube_crash_on_final", withoutWasp: true);
        Crash("pack_2/icecube_crash_1", withoutWasp: false);
        Crash("pack_1/icecube_crash_2", withoutWasp: false);
        Crash("pack_2/icecube_crash_4", withoutWasp: true);
        Crash("pack_2/icecube_crash_3", withoutWasp: true);
    }

    /// <summary>Breaks one of the third wave's cubes, if it is still there.</summary>
    private void Crash(string path, bool withoutWasp)
    {
        if (waveThree.FindChild(path)?.Find<LevelIcecube>() is not { IsDestroyed: false } cube)
            return;
        if (withoutWasp)
            BreakEmpty(cube);
        else
            cube.breakIcecube();
    }

    private void onBeatFinalComplete()
    {
        var swarm = Owner.Parent?.ToWorld(SwarmPoint.XY) ?? SwarmPoint.XY;
        foreach (var wasp in wasps)
        {
            if (!wasp.IsDestroyed)
                wasp.ToGrinch(swarm.X, swarm.Y, SwarmPoint.Z);
        }
        Cloud?.SetActive(true);
        Invoke(cry, CryingSeconds);
    }

    private void cry()
    {
        Play(Crying, loop: false);
        graphix.OnceComplete(onCried);
    }

    private void onCried()
    {
        Play(CryingFixated, loop: true);
        Invoke(complete, FinalTimer);
    }

    private void complete() => Post(Level.CompletedEvent);

    /// <summary>
    /// The set-state rule, by what he was last asked: a one-shot that has run out is still his animation, so a second blow in
    /// the same wave does not start the beat again. Callbacks go with a change, and are attached after it.
    /// </summary>
    private void Play(string name, bool loop)
    {
        if (name == shown)
            return;
        shown = name;
        graphix.SetState(name, loop);
    }

    private SceneObject Wave(int number) => number switch { 1 => waveOne, 2 => waveTwo, _ => waveThree };

    private SceneObject[] GroupsOf(int wave) => wave switch
    {
        1 => [bumblebeeWaveOne],
        2 => [bumblebeeWaveTwoOne, bumblebeeWaveTwoTwo],
        _ => [bumblebeeWaveThree, flowerKillerWaveThree],
    };
}
