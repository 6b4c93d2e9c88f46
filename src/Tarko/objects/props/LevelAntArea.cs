namespace Tarko;

/// <summary>The stretch in which a tap sends the ant beside it walking.</summary>
public sealed class LevelAntArea : LevelObject
{
    private LevelAnt ant => field ??= Sibling<LevelAnt>("ant(Clone)");

    private TouchBox touchCollider => field ??= Get<TouchBox>();

    private TouchItem touchSensor => field ??= Get<TouchItem>();

    public override void configurate()
    {
        base.configurate();
        var extent = FirstCollider.Get<BoxCollider>();
        (touchCollider.Size, touchCollider.Center) = (extent.Size, FirstCollider.LocalPosition.XY);
        extent.Enabled = false;
        checkAntIsActive(ant);
        ant.onActiveChanged += checkAntIsActive;
        touchSensor.Down += onMouseDown;
    }

    private void checkAntIsActive(LevelAnt changed) => touchCollider.Enabled = changed.isActive;

    private void onMouseDown()
    {
        if (checkForColliders())
            ant.go(App.Input.PointerPixel);
    }

    /// <summary>Whether nothing solid but ground stands where the ant would.</summary>
    private bool checkForColliders()
    {
        foreach (var collider in App.Physics.CollidersAt(new Vector2(App.Input.Pointer.X, ant.Owner.Position.Y)))
        {
            if (!collider.IsTrigger && collider.Grandparent?.Name.Contains("ground", StringComparison.Ordinal) != true)
                return false;
        }
        return true;
    }
}
