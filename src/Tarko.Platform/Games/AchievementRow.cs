namespace Tarko.Platform;

/// <summary>One achievement on the service's screen: its medal, what it is called, how it is earned and how far along it is.</summary>
public sealed class AchievementRow : Component
{
    public required Sprite Medal { get; set; }

    public required Label Title { get; set; }

    public required Label Description { get; set; }

    /// <summary>The colour that dims a medal until it has been earned.</summary>
    public required Color Unearned { get; set; }

    internal static string DescriptionKey(string id) => id + "_how";

    internal void Show(string id, float percent)
    {
        var isEarned = percent >= IGamesService.Complete;
        Medal.Show(id);
        Medal.Color = isEarned ? Color.White : Unearned;
        Title.Text = App.Localization[id];
        Description.Text = App.Localization[DescriptionKey(id)];

        Child("earned").SetActive(isEarned);
        Child("locked").SetActive(percent == 0);
        Get<Label>("percent").Text = percent == 0 || isEarned ? "" : $"{(int)percent}%";
    }
}
