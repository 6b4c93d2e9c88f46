namespace Tarko;

/// <summary>What an outfit looks like: a hat in the slot "head" and a dome in the slot "cover".</summary>
public static class Outfit
{
    public const string Default = "default";
    public const string Easy = "easy";

    /// <summary>The name of the hat's picture; null for the bare head.</summary>
    public static string? Head(string outfit) => outfit switch
    {
        Default => null,
        Easy => "head_easy_1",
        _ => $"head_{outfit}",
    };

    /// <summary>The name of the dome's picture.</summary>
    public static string Cover(string outfit) => $"cover_{(outfit == Default ? Easy : outfit)}";

    /// <summary>
    /// Puts the outfit, or else the one that is worn, on this skeleton and on every later one of its rig.
    /// That resets the skeleton, so its callbacks are to be attached afterwards.
    /// </summary>
    public static void Dress(SkeletonAnimation skeleton, string? outfit = null)
    {
        outfit ??= Game.getI.currentSkin;
        skeleton.SetSetupAttachment("head", Head(outfit) is { } head ? $"parts/tarko/skin/head/{head}" : "");
        skeleton.SetSetupAttachment("cover", $"parts/tarko/skin/cover/{Cover(outfit)}");
        skeleton.Reset();
    }
}
