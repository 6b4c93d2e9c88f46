using System.Globalization;

namespace Tarko;

// A spin and its prize.
public sealed partial class UI_Roulette
{
    private const string LifeTag = "roulette_life";
    private const string PumpkinTag = "roulette_pumpkin";
    private const string CostumeTag = "roulette_costume";

    /// <summary>Units per second.</summary>
    private const float StartSpeed = 40, CrawlSpeed = 1.2f;

    private const float CrawlDistance = 2 * CellWidth;

    /// <summary>A cell this near the middle is won.</summary>
    private const float PrizeReach = 1.4f;

    private const int MostPumpkins = 10;

    /// <summary>Every outfit is free already, so an outfit's parcel holds a life.</summary>
    private const string LivesInParcel = "1";

    /// <summary>Cells to a spin.</summary>
    public int CURRENT_ELEMENT = 4;

    /// <summary>The shelf on which won pumpkins gather.</summary>
    public required SkeletonAnimation PumpkinsHead;

    /// <summary>Where won lives play their animation.</summary>
    public required SceneObject container;

    /// <summary>A cell's width for every spin made on this ribbon.</summary>
    private float c;

    private int i_pumpkin;

    public bool IsMoving { get; private set; }

    /// <summary>A spin or its prize is under way.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>The cell that was won last.</summary>
    public RouletteElement? current_element { get; private set; }

    private Routine MoveElements()
    {
        var spins = (int)MathF.Round(c / CellWidth);
        if (FirstMiddleCell + (spins + 1) * CURRENT_ELEMENT >= goParent.Children.Count)
            BuildRibbon();

        var target = Ribbon_t.Position - CellWidth * CURRENT_ELEMENT * Vector3.UnitX;
        var speed = StartSpeed;
        c += CellWidth;
        while (true)
        {
            if (Ribbon_t.Position.Length() >= c * CURRENT_ELEMENT - CrawlDistance)
                speed = Slowed(speed);
            Ribbon_t.LocalPosition = Ribbon_t.Position.MovedToward(target, speed * App.Time.Delta);
            if (Ribbon_t.LocalPosition == target)
                break;
            yield return Wait.GameFrame;
        }

        IsMoving = false;
        foreach (var cell in goParent.Children.Where(cell => cell.Position.Length() < PrizeReach))
            setCongratGift(cell);
    }

    /// <summary>Whenever the ribbon has nearly stopped it picks up again, so it reaches its cell in little tugs.</summary>
    private static float Slowed(float speed) => speed switch
    {
        > 50 => speed - 1.5f,
        > 40 and < 50 => speed - 1,
        > 30 and < 40 => speed - 0.35f,
        > 0.5f and < 30 => speed - 0.15f,
        _ => CrawlSpeed,
    };

    private void setCongratGift(SceneObject cell)
    {
        current_element = cell.Get<RouletteElement>();
        if (cell.Tag is LifeTag or CostumeTag)
            WinLives(cell.Get<SkeletonAnimation>("anim"), current_element.r_arg ?? LivesInParcel);
        else if (cell.Tag is PumpkinTag)
            WinPumpkin(cell);
    }

    private void WinLives(SkeletonAnimation anim, string count)
    {
        anim.Owner.SetParent(container, keepWorldPlacement: false);
        anim.SetState($"life_{count}_animation", loop: false);
        anim.OnceComplete(() =>
        {
            IsBlocked = false;
            Free2PlayManager.instance.AddLife(int.Parse(count, CultureInfo.InvariantCulture));
            anim.Owner.Destroy();
        });
    }

    private void WinPumpkin(SceneObject cell)
    {
        cell.Child("anim").SetActive(false);
        PumpkinsHead.SetState($"pumpkin_animation_{i_pumpkin}", loop: false);
        i_pumpkin = Math.Min(i_pumpkin + 1, MostPumpkins);
        PumpkinsHead.OnceComplete(() =>
        {
            IsBlocked = false;
            PumpkinsHead.SetState($"pumpkin_static_{i_pumpkin}", loop: true);
        });
    }
}
