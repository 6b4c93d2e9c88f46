namespace Tarko;

/// <summary>Has a screen that may open over a menu or over a level drawn above all else there but the curtain.</summary>
public sealed class UnderCurtain : Component
{
    private const int OrderInLevel = 4;
    private const int OrderInMenu = -1;

    protected override void OnCreate() =>
        Owner.Add(new SortingGroup { Layer = SortingLayer.UI, Order = SceneNames.IsLevelOpen ? OrderInLevel : OrderInMenu });
}
