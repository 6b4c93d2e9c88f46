namespace Tarko;

/// <summary>
/// Has a screen that opens over a menu or over a level drawn above all else there but the curtain. In a level that takes in
/// the pause window and the win panel, which nothing of the level may cover: not a star on its way to the counter either.
/// </summary>
public sealed class UnderCurtain : Component
{
    /// <summary>The rank of popups and panels in a level, and of the overlay that dims what lies behind them.</summary>
    public const int OrderInLevel = 4;

    private const int OrderInMenu = -1;

    protected override void OnCreate() =>
        Owner.Add(new SortingGroup { Layer = SortingLayer.UI, Order = SceneNames.IsLevelOpen ? OrderInLevel : OrderInMenu });
}
