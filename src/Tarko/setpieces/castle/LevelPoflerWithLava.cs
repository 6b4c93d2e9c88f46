namespace Tarko;

/// <summary>The sheriff at his vat, who pours a blob of lava at every beat for as long as the level lasts.</summary>
public sealed class LevelPoflerWithLava : LevelObject
{
    /// <summary>Seconds from one blob to the next.</summary>
    public float lavaInterval = 1;

    private Template lavaPrefab => field ??= Template.Load("prefabs/level/unique_objects/lava_object");

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        _ = lavaPrefab;
        Invoke(addLavaObject, lavaInterval);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        graphix.Event -= graphicsEvent;
    }

    public void addLavaObject()
    {
        var blob = lavaPrefab.Instantiate(position: Child("lava_point").Position);
        blob.Get<LevelLavaObject>().pofler = this;
        Invoke(addLavaObject, lavaInterval);
    }

    /// <summary>For a level that wants him to gloat when the hero falls into the fire: he stops pouring and laughs.</summary>
    public void tarkoIsInFire()
    {
        CancelInvoke(addLavaObject);
        graphix.SetState("with_vat_killtarko", loop: false, forced: true);
        graphix.Event += graphicsEvent;
    }

    public void graphicsEvent(RigEvent cue)
    {
        if (cue.Name == "snd_1")
            PlaySound("pofler_laughs");
    }
}
