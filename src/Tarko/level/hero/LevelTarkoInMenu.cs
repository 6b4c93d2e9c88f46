namespace Tarko;

/// <summary>The hero in the main menu. He answers a tap with a reaction and a voice, neither the same as the last.</summary>
public sealed class LevelTarkoInMenu : Component
{
    private const int Reactions = 3;
    private const int Voices = 4;

    private int lastAnim;
    private int lastSound;
    private bool canChangeAnim = true;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("tarko");

    /// <summary>Puts the outfit that is worn now on every menu hero of the scene.</summary>
    public static void DressAll() => App.Scenes.FindAll<LevelTarkoInMenu>().ForEach(static hero => hero.Dress());

    public void pressOnTarko()
    {
        if (!canChangeAnim)
            return;
        canChangeAnim = false;
        lastAnim = DrawOtherThan(lastAnim, Reactions);
        setState($"clik_randomly_{lastAnim}", loop: true);
        lastSound = DrawOtherThan(lastSound, Voices);
        SoundsManager.getI.callAction($"Tarko_Menu{lastSound}");
        graphix.OnceComplete(Relax);
    }

    public void setState(string name, bool loop, bool forced = false) => graphix.SetState(name, loop, forced);

    protected override void OnEnable() => Dress();

    protected override void OnStart() => Get<TouchItem>().Down += pressOnTarko;

    private static int DrawOtherThan(int last, int highest)
    {
        int drawn;
        do
            drawn = App.Random.Range(1, highest + 1);
        while (drawn == last);
        return drawn;
    }

    // Dressing drops the callback that would end a reaction, so the reaction is ended here.
    private void Dress()
    {
        Outfit.Dress(graphix);
        Relax();
    }

    private void Relax()
    {
        canChangeAnim = true;
        setState("go", loop: true);
    }
}
