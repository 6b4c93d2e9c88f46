/*
 * Works through two zones in turn. The appears zone wakes the vampire, arms the inner trigger and
 * is destroyed; the inner trigger then sorts what enters into the hero, who is pushed, and garlic,
 * which ends the guard. Delayed calls apply the push and let the garlic drop.
 */
namespace Tarko;

/// <summary>
/// A vampire who rises when the hero comes near and knocks him back every time he walks into it, until garlic is brought
/// into its zone; then it flees for good.
/// </summary>
public sealed class LevelDracula : LevelObject
{
    private const string GarlicName = "Garlic";
    private static readonly Vector2 Push = new(-5, 3);
    private const float PushSeconds = 0.3f;
    private const float GarlicHangsSeconds = 2;

    // It flees toward the camera, in front of everything.
    private const float FleeDepth = -10;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    private ColliderExtension appearsTrigger => field ??= Get<ColliderExtension>("colliders/appears_trigger");

    public SceneObject? tarko { get; private set; }

    public override void configurate()
    {
        base.configurate();
        appearsTrigger.onColliderEnter_evnt += appears;
        // Only the picture is switched off; the zones hang under "colliders" and are not touched
        // by this.
        graphix.Owner.SetActive(false);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger.onColliderEnter_evnt -= onTriggerEnter;
    }

    public void appears(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        appearsTrigger.onColliderEnter_evnt -= appears;
        // Armed before the "appears" animation ends, so the hero can be knocked back while the
        // vampire is still rising.
        trigger.onColliderEnter_evnt += onTriggerEnter;
        graphix.Owner.SetActive(true);
        graphix.SetState("appears", loop: false);
        graphix.OnceComplete(onAppeared);
        appearsTrigger.Owner.Destroy();
    }

    public void onTriggerEnter(Collider other)
    {
        // Sensors are dealt with here whoever owns them; one that is not the hero's is ignored and
        // never tested as garlic.
        if (other.Owner.Name == "sensor")
        {
            if (other.isTarkoSensor)
            {
                tarko = other.Owner.Parent;
                pushTarko();
            }
        }
        else if (other.Grandparent?.Name == GarlicName)
            letEnter();
    }

    public void pushTarko()
    {
        PlaySound("Dracula_Kick");
        // The impulse comes 0.3 seconds into the kick, and tarko keeps the target until then.
        Invoke(setTarkoImpulse, PushSeconds);
        graphix.SetState("do_not_let", loop: false);
        graphix.OnceEnd(idle);
    }

    public void setTarkoImpulse() => tarko?.Find<Body>()?.addForce(Push, ForceMode.Impulse);

    public void letEnter()
    {
        PlaySound("Dracula_Away");
        // Disarms the zone first, so fleeing cannot start twice and the hero is no longer pushed.
        trigger.onColliderEnter_evnt -= onTriggerEnter;
        var place = graphix.Owner.LocalPosition;
        // Adds -10 to the depth: a picture at Z 2 moves to -8, with X and Y unchanged.
        graphix.Owner.LocalPosition = place with { Z = place.Z + FleeDepth };
        graphix.SetState("disappears", loop: false);
        if (Garlic is { } garlic)
            SetKinematic(garlic);
        AchievementsManager.instance.achievementUnlocked(AchivementConstant.achievement_garlic_oh_no, AchievementsManager.Complete);
        Invoke(removeCollider, GarlicHangsSeconds);
    }

    /// <summary>The garlic, held in the air while the vampire flees, falls again.</summary>
    public void removeCollider() => Garlic?.IsKinematic = false;

    /// <summary>
    /// Looked up by name at each use, so garlic that vanishes during the two seconds gives null and
    /// is skipped.
    /// </summary>
    private Body? Garlic => App.Scenes.Find(GarlicName)?.Find<Body>();

    private void onAppeared() => graphix.SetState("static", loop: true);

    private void idle() => graphix.SetState("static", loop: true);
}
