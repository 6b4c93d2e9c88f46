namespace Tarko;

/// <summary>Bursts the hero's bubble. On foot he is safe from it.</summary>
public sealed class LevelAntiBubblesArea : LevelObject
{
    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
    }

    private static void onColliderEnter(Collider other) => other.Hero?.onBubbleCrash();
}
