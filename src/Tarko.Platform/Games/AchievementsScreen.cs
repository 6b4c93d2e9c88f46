namespace Tarko.Platform;

/// <summary>The games service's own list of achievements, a page at a time.</summary>
public sealed class AchievementsScreen : Component
{
    private readonly List<Sprite> dots = [];
    private List<AchievementRow> rows = [];
    private int page;

    /// <summary>In the order they are listed. Each id is also a picture, a text, and with "_how" a second text.</summary>
    public required List<string> Achievements { get; set; }

    public required Label Total { get; set; }

    /// <summary>The middle of the row of page dots.</summary>
    public required SceneObject Dots { get; set; }

    public float DotSpacing { get; set; } = 0.36f;

    private int PageCount => (Achievements.Count + rows.Count - 1) / rows.Count;

    private static IGamesService Service => App.Service<IGamesService>();

    /// <summary>Turns so many pages on, or back; after the last comes the first.</summary>
    public void Turn(int pages) => ShowPage((page + pages + PageCount) % PageCount);

    public void Close() => Owner.Destroy();

    protected override void OnLoaded()
    {
        foreach (var id in Achievements)
        {
            Localization.Require(id, nameof(Achievements));
            Localization.Require(AchievementRow.DescriptionKey(id), nameof(Achievements));

            // Named now, the medals are compiled before the screen first shows them.
            _ = Picture.Named(id, App.Content);
        }
    }

    protected override void OnCreate()
    {
        rows = Owner.FindAllInChildren<AchievementRow>();
        Total.Text = $"{Achievements.Count(id => Service.ProgressOf(id) >= IGamesService.Complete)}/{Achievements.Count}";
        for (var i = 0; i < PageCount; i++)
        {
            var x = (i - (PageCount - 1) / 2f) * DotSpacing;
            dots.Add(new SceneObject("dot", Dots) { LocalPosition = new Vector3(x, 0, 0) }.Add<Sprite>());
        }
        ShowPage(0);
    }

    private void ShowPage(int number)
    {
        page = number;
        for (var i = 0; i < rows.Count; i++)
        {
            var id = Achievements.ElementAtOrDefault(page * rows.Count + i);
            rows[i].Owner.SetActive(id is not null);
            if (id is not null)
                rows[i].Show(id, Service.ProgressOf(id));
        }
        for (var i = 0; i < dots.Count; i++)
            dots[i].Show(i == page ? "tochka_on" : "tochka_off");
    }
}
