namespace Tarko;

/// <summary>A stretch of the level in which a tap sends somebody to the spot. The box on its first collider gives its extent.</summary>
public abstract class TapArea : LevelObject
{
    protected TouchBox touchCollider => field ??= Get<TouchBox>();

    public override void configurate()
    {
        base.configurate();
        var extent = FirstCollider.Get<BoxCollider>();
        (touchCollider.Size, touchCollider.Center) = (extent.Size, FirstCollider.LocalPosition.XY);
        extent.Enabled = false;
        Get<TouchItem>().Down += onMouseDown;
    }

    /// <summary>Whether nothing solid but ground stands there.</summary>
    protected static bool checkForColliders(Vector2 spot)
    {
        foreach (var found in App.Physics.CollidersAt(spot))
        {
            if (!found.IsTrigger && found.Grandparent?.Name.Contains("ground", StringComparison.Ordinal) != true)
                return false;
        }
        return true;
    }

    protected abstract void onMouseDown();
}
