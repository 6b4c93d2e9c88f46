namespace Tarko;

// Drawing the gifts and laying out their cells.
public sealed partial class UI_Roulette
{
    private const float CellWidth = 1.64f;
    private const float RibbonDepth = -0.1f;

    /// <summary>The cell that stands in the middle of a new ribbon.</summary>
    private const int FirstMiddleCell = 3;

    /// <summary>How many cells of three and of two lives the screen ever shows.</summary>
    private const int MostTriples = 1, MostDoubles = 2;

    private static readonly string[] Kinds = [r_element.Life, r_element.Pumpkin, r_element.Costume];

    public required SceneObject Ribbon_t;

    /// <summary>The cells. Each has a skeleton on its child "anim".</summary>
    public required Template life_go, pumpkin_go, costume_go;

    public int ribbon_max_elements = 100;

    private SceneObject goParent = null!;

    // The draw goes on from one ribbon to the next.
    private string last = r_element.Life;
    private int counter, isThreeLife, isTwoLife;

    private void BuildRibbon()
    {
        c = 0;
        foreach (var old in Ribbon_t.Children.ToList())
            old.DestroyNow();
        createElementByParser(createArrayListGifts());
        alignRibbonGifts();
    }

    private List<r_element> createArrayListGifts()
    {
        List<r_element> gifts = [];
        while (gifts.Count < ribbon_max_elements)
        {
            last = DrawKind();
            gifts.Add(new r_element(last, last == r_element.Life ? DrawLives() : null));
        }
        return gifts;
    }

    /// <summary>At random, but a fourth pumpkin in a row becomes an outfit, and a third of anything else a pumpkin.</summary>
    private string DrawKind()
    {
        var kind = App.Random.Pick(Kinds);
        counter = kind == last ? counter + 1 : 0;
        var (longestRun, breaker) = kind == r_element.Pumpkin ? (3, r_element.Costume) : (2, r_element.Pumpkin);
        if (counter < longestRun)
            return kind;
        counter = 0;
        return breaker;
    }

    private string DrawLives()
    {
        switch (App.Random.Range(0, 3))
        {
            case 2 when isThreeLife < MostTriples:
                isThreeLife++;
                return "3";
            case 1 when isTwoLife < MostDoubles:
                isTwoLife++;
                return "2";
            default:
                return "1";
        }
    }

    private void createElementByParser(List<r_element> elements_list)
    {
        goParent = new SceneObject("parent", Ribbon_t);
        foreach (var gift in elements_list)
            MakeCell(gift).Add(new RouletteElement { r_type = gift.r_type, r_arg = gift.r_arg });
    }

    private SceneObject MakeCell(r_element gift)
    {
        var template = gift.r_type switch { r_element.Life => life_go, r_element.Pumpkin => pumpkin_go, _ => costume_go };
        var cell = template.Instantiate(goParent);
        switch (gift.r_type)
        {
            case r_element.Life:
                cell.Name = "live";
                cell.Get<SkeletonAnimation>("anim").SetState($"life_{gift.r_arg}_static", loop: true);
                break;
            case r_element.Pumpkin:
                cell.Name = "pumpkin";
                break;
            default:
                cell.Tag = CostumeTag;
                break;
        }
        return cell;
    }

    private void alignRibbonGifts()
    {
        Ribbon_t.Position = new Vector3(0, 0, RibbonDepth);
        goParent.LocalPosition = new Vector3(-FirstMiddleCell * CellWidth, 0, 0);
        for (var i = 0; i < goParent.Children.Count; i++)
            goParent.Children[i].LocalPosition = new Vector3(i * CellWidth, 0, 0);
    }
}
