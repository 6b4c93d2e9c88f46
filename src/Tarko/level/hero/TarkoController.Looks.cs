namespace Tarko;

// His animations are spread over several rigs, the sources; the table says which holds which.
public sealed partial class TarkoController
{
    /// <summary>A rig for each of <see cref="unicalAnimsSourcesNames"/>, in that order.</summary>
    public required List<Rig> unicalAnimsSources;

    /// <summary>Worn in place of the player's outfit.</summary>
    public string specialSkin = "";

    public static IReadOnlyList<string> unicalAnimsSourcesNames { get; } =
        ["main", "in_bubble", "burns", "bitten", "cloud", "falls", "fly", "eagle", "bed", "ice"];

    public SkeletonAnimation tarko => field ??= Get<SkeletonAnimation>("tarko_skeleton_animation");

    public int currentAnimationSource { get; private set; }

    /// <summary>The outfit that he was last dressed in.</summary>
    public string currentSkin { get; private set; } = "";

    private static HeroAnimationTable animsConfig => HeroAnimationTable.Of(App.Content);

    /// <summary>Starts an animation afresh, even the one that is playing. The table says whether it loops, not the caller.</summary>
    public void changeState(string name, bool loop = false)
    {
        if (animsConfig.Find(name) is not { } entry)
        {
            App.Log.Error($"The hero has no animation '{name}'.");
            return;
        }
        currentAnimationSource = entry.Source;
        tarko.Rig = unicalAnimsSources[entry.Source];
        tarko.SetState(name, entry.IsLoop, forced: true);
        setSkin();
    }

    public void setSkin()
    {
        currentSkin = specialSkin is "" ? Game.getI.currentSkin : specialSkin;
        Outfit.Dress(tarko, currentSkin);
        resetAnimation();
    }

    public void resetAnimation()
    {
        tarko.Reset();
        tarko.Advance(App.Time.Delta);
        tarko.Enabled = true;
    }

    /// <summary>Plays an animation and goes on when it completes, unless another has replaced it by then.</summary>
    public void Play(string name, Action then)
    {
        changeState(name);
        tarko.OnceComplete(then);
    }

    private Rig RigOf(string animation) => unicalAnimsSources[animsConfig[animation].Source];
}
