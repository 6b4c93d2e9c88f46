namespace Tarko;

/// <summary>The stretch in which a tap sends the ant beside it walking.</summary>
public sealed class LevelAntArea : TapArea
{
    private LevelAnt ant => field ??= Sibling<LevelAnt>("ant(Clone)");

    public override void configurate()
    {
        base.configurate();
        checkAntIsActive(ant);
        ant.onActiveChanged += checkAntIsActive;
    }

    protected override void onMouseDown()
    {
        if (checkForColliders(App.Input.Pointer with { Y = ant.Owner.Position.Y }))
            ant.go(App.Input.PointerPixel);
    }

    private void checkAntIsActive(LevelAnt changed) => touchCollider.Enabled = changed.isActive;
}
