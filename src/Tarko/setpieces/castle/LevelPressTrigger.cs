namespace Tarko;

/// <summary>
/// The zone under a press. The hero caught in it is flattened, and the level fails; the press that reaches the floor is
/// sent back up a second later, unless it has flattened him.
/// </summary>
public sealed class LevelPressTrigger : LevelTrigger
{
    private const float ReturnSeconds = 1;
    private const float FailSeconds = 1;
    private const float RestartSeconds = 3;

    public TarkoController? tarko { get; private set; }

    public bool isFail { get; private set; }

    /// <summary>
    /// Only a face on its way down flattens. Standing on the floor the press is a block, and whoever walks up to it leans on
    /// its side; on its way up it lifts off past him.
    /// </summary>
    public bool isComingDown => Owner.Parent?.Find<LevelMovablePlatform>() is not { } press || press.ChangeSpeed.Y < 0;

    public override void onColliderEnter(Collider other)
    {
        if (other.Hero is { } hero)
        {
            if (isComingDown)
                Flatten(hero);
        }
        else if (other.IsGround)
        {
            CancelInvoke(SendBack);
            Invoke(SendBack, ReturnSeconds);
        }
    }

    private void Flatten(TarkoController hero)
    {
        tarko = hero;
        hero.changeState("flattened");
        hero.IsKinematic = true;
        PlaySound("Tarko_Flatten2");
        isFail = true;
        Invoke(Fail, FailSeconds);
    }

    private void Fail() => tarko?.levelFailed(RestartSeconds);

    /// <summary>The press's own move order, whether or not it listens to it itself.</summary>
    private void SendBack()
    {
        if (isFail || Owner.Parent?.Find<LevelMovablePlatform>() is not { } press)
            return;
        if (press.levelItem.ownEvents is [var order, ..] && order.Length > 0)
            NotificationCenter.getI.postNotification(order, this);
    }
}
