namespace Tarko;

/// <summary>
/// The washtub that slides along the washing line. Under each of the three pieces of washing it stops for half a second
/// while the piece drops in, and goes on; the zone by the socket switches the vacuum cleaner off when it rolls in.
/// </summary>
public sealed class LevelWearsBowl : LevelObject
{
    public const string VacuumName = "Vacuum";

    /// <summary>How long the tub waits under a piece of washing for it to land.</summary>
    private const float DropSeconds = 0.5f;

    private static readonly string[] WearNames = ["wear1", "wear2", "wear3"];

    /// <summary>What the tub shows inside it after each piece has landed.</summary>
    private static readonly string[] Loads = ["one", "two", "three"];

    public LevelTrigger? wear1_trigg { get; private set; }

    public LevelTrigger? wear2_trigg { get; private set; }

    public LevelTrigger? wear3_trigg { get; private set; }

    public LevelTrigger? vacuumoff_trigg { get; private set; }

    /// <summary>Pieces of washing in the tub so far.</summary>
    public int gathered { get; private set; }

    private Body body => field ??= Get<Body>();

    private bool wasRotationFrozen;

    public override void configurate()
    {
        base.configurate();
        (wear1_trigg, wear2_trigg, wear3_trigg) = (Trigger("wear1_trigg"), Trigger("wear2_trigg"), Trigger("wear3_trigg"));
        vacuumoff_trigg = Trigger("OffVacuum_Trigger");
        wasRotationFrozen = body.FreezeRotation;
        wear1_trigg?.onColliderEnter_evnt += wear1Reached;
        wear2_trigg?.onColliderEnter_evnt += wear2Reached;
        wear3_trigg?.onColliderEnter_evnt += wear3Reached;
        vacuumoff_trigg?.onColliderEnter_evnt += vacuumReached;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        wear1_trigg?.onColliderEnter_evnt -= wear1Reached;
        wear2_trigg?.onColliderEnter_evnt -= wear2Reached;
        wear3_trigg?.onColliderEnter_evnt -= wear3Reached;
        vacuumoff_trigg?.onColliderEnter_evnt -= vacuumReached;
    }

    private static LevelTrigger? Trigger(string name) => App.Scenes.Find(name)?.Find<LevelTrigger>();

    private void wear1Reached(Collider other)
    {
        wear1_trigg!.onColliderEnter_evnt -= wear1Reached;
        Drop(0);
    }

    private void wear2Reached(Collider other)
    {
        wear2_trigg!.onColliderEnter_evnt -= wear2Reached;
        Drop(1);
    }

    private void wear3Reached(Collider other)
    {
        wear3_trigg!.onColliderEnter_evnt -= wear3Reached;
        Drop(2);
    }

    /// <summary>Whatever reaches the zone first, the tub or not, lets the piece go; the tub waits for it wherever it is.</summary>
    private void Drop(int wear)
    {
        IsKinematic = true;
        body.Stop();
        body.FreezeRotation = true;
        PlaySound("pants_fall");
        if (App.Scenes.Find(WearNames[wear])?.FindChild("graphics")?.Find<SkeletonAnimation>() is { } piece)
        {
            piece.Loop = false;
            piece.Animation = "drops";
            piece.Reset();
        }
        CancelInvoke(goOn);
        Invoke(goOn, DropSeconds);
    }

    private void goOn()
    {
        IsKinematic = false;
        body.FreezeRotation = wasRotationFrozen;
        gathered = Math.Min(gathered + 1, Loads.Length);
        if (Owner.FindChild("graphics")?.Find<SkeletonAnimation>() is { } tub)
            tub.Skin = Loads[gathered - 1];
    }

    private void vacuumReached(Collider other)
    {
        if (other.Grandparent is not { Name: VacuumName } vacuum)
            return;
        vacuumoff_trigg!.onColliderEnter_evnt -= vacuumReached;
        if (vacuum.Find<Body>() is { } vacuumBody)
            SetKinematic(vacuumBody);
        vacuum.FindChild("colliders")?.SetActive(false);
        if (vacuum.FindChild("graphics")?.Find<SkeletonAnimation>() is { } looks)
            looks.SetState("off", loop: true);
    }
}
