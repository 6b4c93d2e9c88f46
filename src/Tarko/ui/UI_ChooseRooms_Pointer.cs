namespace Tarko;

/// <summary>The row of dots under a paged screen, with the current page's dot lit.</summary>
public sealed class UI_ChooseRooms_Pointer : Component
{
    private const float CardSpacing = 0.6f;
    private const float PageSpacing = 0.4f;
    private const float RowHeight = 0.36f;

    /// <summary>The dot that the others are copied from.</summary>
    public required SceneObject point;

    private readonly List<Sprite> points = [];

    public bool isReady { get; private set; }

    public void configurate(int numOfPoints, bool isSkinsPage)
    {
        isReady = true;
        points.ForEach(static dot => dot.Owner.Destroy());
        points.Clear();
        var spacing = isSkinsPage ? PageSpacing : CardSpacing;
        for (var i = 0; i < numOfPoints; i++)
        {
            var dot = new SceneObject($"{point.Name}(Clone)", Owner) { LocalScale = point.LocalScale };
            dot.LocalPosition = new Vector3(spacing * (i - numOfPoints / 2f), RowHeight, -1);
            points.Add(dot.Add(new Sprite { Layer = point.Get<Sprite>().Layer, Order = point.Get<Sprite>().Order }));
        }
        point.SetActive(false);
        Light(0);
    }

    /// <summary>Cards count from 1.</summary>
    public void changeCurrentRoom(int number) => Light(number - 1);

    /// <summary>Pages count from 0.</summary>
    public void changeSkinsPage(int page) => Light(page);

    private void Light(int index)
    {
        for (var i = 0; i < points.Count; i++)
            points[i].Show(i == index ? "tochka_on" : "tochka_off");
    }
}
