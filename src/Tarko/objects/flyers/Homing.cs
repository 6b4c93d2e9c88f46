namespace Tarko;

/// <summary>The flight of wasps and ghosts.</summary>
public static class Homing
{
    /// <summary>
    /// Flies straight at a target that is asked for anew after every step, at so many units a second. It has arrived as soon as it
    /// is exactly level with the target or exactly above or below it.
    /// </summary>
    public static Routine Toward(SceneObject flyer, Func<Vector3> aim, float speed, Action arrived)
    {
        // Kept here, because a position read back through a parent is rounded and might never match.
        var place = flyer.Position;
        for (var target = aim(); place.X != target.X && place.Y != target.Y;)
        {
            flyer.Position = place = place.MovedToward(target, speed * App.Time.Delta);
            target = aim();
            yield return Wait.Frame;
        }
        arrived();
    }

    /// <summary>The same, at the hero and at the flyer's own depth.</summary>
    public static Routine AtHero(SceneObject flyer, float speed, Action arrived) =>
        Toward(flyer, () => TarkoController.Current.Owner.Position with { Z = flyer.Position.Z }, speed, arrived);
}
