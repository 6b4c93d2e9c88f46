namespace Tarko;

// Out of doors and portals, and into them.
public sealed partial class TarkoController
{
    /// <summary>How far from a door's centre he stands beside it after a reload; once so far out, he is clear of it.</summary>
    public const float BesideDoorDistance = 0.8f;

    /// <summary>Where he stands, inside the door, before he comes out.</summary>
    private const float BehindDoorDistance = -0.3f;

    private const float BelowDoorCenter = 0.1f;
    private const float ExitUnitsPerSecond = 1;
    private const float InsideDoorDistance = 0.01f;

    /// <summary>He stands in a doorway, where he neither turns nor runs.</summary>
    public bool isNearDoor { get; private set; }

    public bool isTarkoInExit { get; private set; }

    public void setAsReloaded(LevelEnterExit door)
    {
        changeIsBlocked(false);
        HoldUntilShown();
        StandAt(door, BesideDoorDistance);
    }

    public void setAsOutFromTheDoor(LevelEnterExit door)
    {
        if (door.isPortal)
        {
            showTarko();
        }
        else
        {
            Owner.SetActive(false);
            stopModificator = 0;
            Invoke(showTarko, LevelEnterExit.OpeningDelaySeconds);
        }
        isNearDoor = true;
        changeIsBlocked(true);
        StandAt(door, BehindDoorDistance);
    }

    /// <summary>He is clear of the door that he came out of.</summary>
    public void entered()
    {
        isNearDoor = false;
        changeIsBlocked(false);
    }

    /// <summary>Walks into the door that has sent the event.</summary>
    public void toExitLevel(object? sender)
    {
        if (sender is not Component door)
            return;
        isNearDoor = isTarkoInExit = true;
        changeIsBlocked(true);
        stopModificator = 0;
        SetSolid(false);
        IsKinematic = true;
        if (tarko.Animation != "go")
            changeState("go");
        StartRoutine(WalkInto, door.Owner);
    }

    /// <summary>Undoes the walk into a door that has turned out to be a portal.</summary>
    public void setActiveForPortal()
    {
        showTarko();
        SetSolid(true);
        isTarkoInExit = false;
        entered();

        // He may have rolled in hidden, and would then never walk clear of the other door.
        if (physicsStatesContainer[PhysicsStates.Idle].IsLive)
            go();
    }

    public void inMagicPortal() => changeState("enters_the_portal");

    public void outMagicPortal(bool withoutRotation)
    {
        changeState(withoutRotation ? "turn" : "emerges_from_the_portal");
        changePhysicsState(PhysicsStates.Main);
        isInBubble = false;
    }

    private void StandAt(LevelEnterExit door, float distanceOutward)
    {
        Face(door.isLeft);
        Owner.MoveTo(door.Owner.Position.XY + new Vector2(door.isLeft ? -distanceOutward : distanceOutward, -BelowDoorCenter));
    }

    private void SetSolid(bool solid)
    {
        physicsStatesContainer.Owner.SetActive(solid);
        Get<Collider>().Enabled = solid;
    }

    private Routine WalkInto(SceneObject door)
    {
        var place = Owner.Position;
        var inside = new Vector3(door.Position.X, door.Position.Y - BelowDoorCenter, place.Z);
        while (Vector3.Distance(place, inside) >= InsideDoorDistance)
        {
            Owner.Position = place = place.MovedToward(inside, ExitUnitsPerSecond * App.Time.Delta);
            yield return Wait.Frame;
        }
        Post(Notifications.TARKO_IS_EXITED);
        Owner.SetActive(false);
    }
}
