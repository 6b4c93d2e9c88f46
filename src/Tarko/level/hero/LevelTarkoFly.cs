/*
 * Between show and hide, a tap notification ends the flight under way, plants a flag and starts
 * moveToPoint, which moves the hero a step a frame until he is near the target. The sensor's
 * callbacks cut a flight short at ground, and on entering it he is also put back where he was
 * before his last step. Arrival and interruption both remove the flag. A turn plays alongside the
 * flight and flips him at its middle.
 */
namespace Tarko;

/// <summary>Steers the hero's flying form: a tap on free space plants a flag there, and he flies straight to it.</summary>
[Hears(Notifications.MAGIC_FLY_CLICKED)]
[Posts(Notifications.MAGIC_FLY_AREA_ON, Notifications.MAGIC_FLY_AREA_OFF)]
public sealed class LevelTarkoFly : EventComponent
{
    private const string FlagPrefab = "prefabs/level/Tarkoofly Flag";
    private const float HoverAboveTap = 0.2f;
    private const float ArrivalDistance = 0.1f;

    private static readonly Vector3 FlagOffset = new(0, -0.1f, 1);

    /// <summary>Units per second.</summary>
    public float speed = 3;

    private Vector2? placeBeforeStep;

    public bool isInFly { get; private set; }

    /// <summary>He faces left.</summary>
    public bool isReversed { get; set; }

    public Vector3 targetPoint { get; private set; }

    public SceneObject? flag { get; private set; }

    public Vector3 lastFlagPosition { get; private set; }

    private TarkoController Hero => field ??= Get<TarkoController>();

    /// <summary>
    /// Clearing placeBeforeStep keeps a ground contact from throwing him back to a place from an
    /// earlier flight.
    /// </summary>
    public void show()
    {
        (isReversed, isInFly, placeBeforeStep) = (Hero.isFlipped, true, null);
        Post(Notifications.MAGIC_FLY_AREA_ON);
    }

    public void hide()
    {
        isInFly = false;
        Post(Notifications.MAGIC_FLY_AREA_OFF);
        EndFlight();
    }

    public void goToPoint(object? sender = null)
    {
        if (!isInFly || Hero.isEatedByBumblbee)
            return;
        // The old flight goes first, flag included: the field holds one flag, and overwriting it
        // would leave the old one standing.
        EndFlight();
        lastFlagPosition = App.Input.Pointer.AtDepth(Owner.Position.Z);
        flag = Template.Load(FlagPrefab).Instantiate(App.Scenes.Get("level_container"), lastFlagPosition + FlagOffset);
        targetPoint = lastFlagPosition + HoverAboveTap * Vector3.UnitY;
        // The < binds before the ==. Facing left at x 2 with a target at x 5 gives true == true,
        // so he turns; facing right, he turns for a target to his left or straight above.
        if (isReversed == Owner.Position.X < targetPoint.X)
            Hero.Play("turn_tarkoofly", then: PassMiddleOfTurn);
        StartRoutine(moveToPoint);
    }

    public void setState(string name, bool loop) => Hero.changeState(name, loop);

    public void onColliderStay(Collider other)
    {
        if (isInFly && other.IsGround)
            EndFlight();
    }

    protected override void OnStart()
    {
        Listen(Notifications.MAGIC_FLY_CLICKED, goToPoint);
        var sensor = Get<ColliderExtension>("sensor");
        sensor.onColliderEnter_evnt += BackOutOfGround;
        sensor.onColliderStay_evnt += onColliderStay;
    }

    private Routine moveToPoint()
    {
        while (true)
        {
            // With no time passed he does not move, and recording then could replace the clear
            // place with one inside the ground.
            if (App.Time.Delta > 0)
                placeBeforeStep = Owner.Position.XY;
            Owner.Position = Owner.Position.MovedToward(targetPoint, speed * App.Time.Delta);
            if (Vector2.Distance(Owner.Position.XY, targetPoint.XY) < ArrivalDistance)
                break;
            yield return Wait.Frame;
        }
        RemoveFlag();
    }

    /// <summary>
    /// Until this runs, a new tap still compares its target with the old side.
    /// </summary>
    private void PassMiddleOfTurn()
    {
        Hero.tarko.FlipX = isReversed = !isReversed;
        Hero.Play("rightabout_tarkoofly", then: () => setState("static_tarkoofly", loop: true));
    }

    // Left touching, he would be stopped one step into every later flight, and enough taps would take him through the wall.
    private void BackOutOfGround(Collider other)
    {
        if (!isInFly || !other.IsGround)
            return;
        if (placeBeforeStep is { } clear)
            Owner.MoveTo(clear);
        EndFlight();
    }

    private void EndFlight()
    {
        StopRoutine(moveToPoint);
        RemoveFlag();
    }

    private void RemoveFlag()
    {
        flag?.Destroy();
        flag = null;
    }
}
