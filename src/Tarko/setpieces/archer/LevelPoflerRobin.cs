/*
 * Runs a one-way sequence on events and animation ends: Snatch freezes the body that enters the
 * trigger, Gloat enables the button, DropNut plays the hit, and LetGo releases the body. Snatch
 * and DropNut each unsubscribe themselves first, so neither step repeats.
 */
namespace Tarko;

/// <summary>The sheriff snatches the falling bag, and keeps it until the button beside him drops a nut on his head.</summary>
public sealed class LevelPoflerRobin : StoryActor
{
    private Body? bag;

    private ColliderExtension triger => field ??= Get<ColliderExtension>("colliders/trigger");

    private BaseUIItem button => field ??= Sibling<BaseUIItem>("button");

    private TouchBox ButtonBox => button.Owner.Get<TouchBox>();

    public override void configurate()
    {
        base.configurate();
        triger.onColliderEnter_evnt += Snatch;
        // Stays off until Gloat, so the nut cannot fall before the bag is held.
        ButtonBox.Enabled = false;
        button.onPressed_evnt += DropNut;
    }

    protected override void OnCue(string cue)
    {
        if (cue is "snd_5")
            PlaySound("pofler_hurt");
    }

    private void Snatch(Collider other)
    {
        if (other.Grandparent is not { Name: "bag" } caught)
            return;
        triger.onColliderEnter_evnt -= Snatch;
        // The body may sit on the item's separate rigidbodyObject; without one, the caught object
        // itself must carry it.
        bag = (caught.Get<LevelItem>().rigidbodyObject ?? caught).Get<Body>();
        SetKinematic(bag);
        PlayOnce("RobinHood_jumps", then: Gloat);
    }

    private void Gloat()
    {
        ButtonBox.Enabled = true;
        Loop("RobinHood_holds");
    }

    private void DropNut(BaseUIItem pressed)
    {
        button.onPressed_evnt -= DropNut;
        PlayOnce("RobinHood_nut", then: LetGo);
    }

    private void LetGo()
    {
        Loop("RobinHood_beaten");
        bag?.IsKinematic = false;
    }
}
