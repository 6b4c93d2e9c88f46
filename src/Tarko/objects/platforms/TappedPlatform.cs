namespace Tarko;

/// <summary>A platform that a tap sends to the other end of its path, or turns round on the way.</summary>
public abstract class TappedPlatform : LevelMovablePlatform
{
    private TouchItem touchZone => Get<TouchItem>("touch_zone");

    public override void configurate()
    {
        base.configurate();
        touchZone.Down += toMove;
    }
}

/// <summary>A blossom on a stalk. A sleeping frog may ride it.</summary>
public sealed class LevelFlowerPlatform : TappedPlatform;

/// <summary>A slab that floats by magic.</summary>
public sealed class LevelStonePlatform : TappedPlatform;
