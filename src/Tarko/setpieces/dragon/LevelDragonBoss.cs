namespace Tarko;

/// <summary>
/// The three-headed dragon. The hero flies between three rows. In each of three stages a mirror slides in and one head is
/// the main head: its shot at a hero in its row goes to the mirror instead, which sends it back into the dragon. Three
/// hits, one a stage, beat it.
/// </summary>
[Posts(AttackedEvent, Level.CompletedEvent)]
public sealed partial class LevelDragonBoss : LevelObject
{
    public const string AttackedEvent = "dragon_attacked";
    public const string Top = "top";
    public const string Average = "average";
    public const string Nether = "nether";

    private const int LastStage = 2;
    private const float MirrorShownSeconds = 1;
    private const float MirrorAgainSeconds = 3;
    private const float NextStageSeconds = 0.1f;
    private const float Arrived = 1e-10f;

    private static readonly string[] Heads = [Top, Average, Nether];
    private static readonly string[] MainHeads = [Average, Top, Nether];
    private static readonly string[] BrokenSkins = ["broken_average", "broken_top_&_average", "broken_all"];

    /// <summary>Seconds between two heads within a volley.</summary>
    public float attackEveryHeadDelay = 0.5f;

    /// <summary>Seconds between volleys while no mirror stands.</summary>
    public float attackDelay = 1;

    /// <summary>Units a second, in and out.</summary>
    public float mirrorMovingSpeed = 1;

    public float delayAfterMirrorShowed = 1;
    public float attackDelayWhenMirror = 1;
    public int numOfAttacksBeforeMirror = 2;
    public int numOfAttacksBeforeMirrorOne = 2;
    public int numOfAttacksBeforeMirrorTwo = 1;
    public int numOfAttacksBeforeMirrorThree = 3;
    public float waspAttackDelay = 1;

    public string[] mirrorNames = ["Mirror Point Middle", "Mirror Point Top", "Mirror Point Bottom"];

    private LevelTrigger tarkoTriggerTop = null!;
    private LevelTrigger tarkoTriggerMiddle = null!;
    private LevelTrigger tarkoTriggerBottom = null!;

    public SceneObject mirror { get; private set; } = null!;

    public SceneObject? currentMirrorPoint { get; private set; }

    /// <summary>The stage, 0 to 2: the hits taken so far.</summary>
    public int numOfAttack { get; private set => field = Math.Clamp(value, 0, LastStage); }

    /// <summary>1 while the stage's mirror stands, 0 before.</summary>
    public int currentAttackMode { get; private set; }

    /// <summary>The row that the hero entered last, or null before he has entered one.</summary>
    public string? currentTarkoPosition { get; private set; }

    /// <summary>The main shot has been fired: the volleys end with this one.</summary>
    public bool toStopThisAttackCircle { get; private set; }

    public SkeletonAnimation graphix { get; private set; } = null!;

    private Template fireballPrefab => field ??= Template.Load("prefabs/level/unique_objects/Fireball");

    private string MainHead => MainHeads[numOfAttack];

    public override void configurate()
    {
        base.configurate();
        graphix = Get<SkeletonAnimation>("graphics");
        tarkoTriggerTop = TriggerNamed("Dragon Trigger Top");
        tarkoTriggerTop.onTarkoEnter_evnt += onTarkoTriggerTopEnter;
        tarkoTriggerMiddle = TriggerNamed("Dragon Trigger Middle");
        tarkoTriggerMiddle.onTarkoEnter_evnt += onTarkoTriggerMiddleEnter;
        tarkoTriggerBottom = TriggerNamed("Dragon Trigger Bottom");
        tarkoTriggerBottom.onTarkoEnter_evnt += onTarkoTriggerBottomEnter;
        mirror = App.Scenes.Get("mirror");
        mirror.SetActive(false);
        _ = fireballPrefab;
        Invoke(showMirror, MirrorShownSeconds);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        tarkoTriggerTop?.onTarkoEnter_evnt -= onTarkoTriggerTopEnter;
        tarkoTriggerMiddle?.onTarkoEnter_evnt -= onTarkoTriggerMiddleEnter;
        tarkoTriggerBottom?.onTarkoEnter_evnt -= onTarkoTriggerBottomEnter;
    }

    public void onTarkoTriggerTopEnter(Collider other) => currentTarkoPosition = Top;

    public void onTarkoTriggerMiddleEnter(Collider other) => currentTarkoPosition = Average;

    public void onTarkoTriggerBottomEnter(Collider other) => currentTarkoPosition = Nether;

    public void showMirror()
    {
        mirror.SetActive(true);
        currentMirrorPoint = App.Scenes.Get(mirrorNames[numOfAttack]);
        currentAttackMode = 1;
        var point = currentMirrorPoint.Position;
        mirror.Position = point + new Vector3(0, numOfAttack == LastStage ? -3 : 5, 0);
        StartRoutine(MoveMirror, point, true);
    }

    public void hideMirror()
    {
        if (currentMirrorPoint is { } point)
            StartRoutine(MoveMirror, point.Position + new Vector3(0, 4, 0), false);
    }

    /// <summary>Slides the mirror straight to the point; then it opens fire, or goes.</summary>
    private Routine MoveMirror(Vector3 target, bool isShowing)
    {
        while (Vector2.DistanceSquared(mirror.Position.XY, target.XY) >= Arrived)
        {
            yield return Wait.Frame;
            var step = mirrorMovingSpeed * App.Time.Delta;
            var way = target.XY - mirror.Position.XY;
            var moved = way.Length() <= step ? target.XY : mirror.Position.XY + Vector2.Normalize(way) * step;
            mirror.Position = new Vector3(moved, mirror.Position.Z);
        }
        if (isShowing)
            Invoke(attackAll, delayAfterMirrorShowed);
        else
            mirror.SetActive(false);
    }

    public void attackAll() => StartRoutine(attackAllActions);

    /// <summary>For a level that wants a volley at once, whatever the mirror is doing.</summary>
    public void untargetFire() => StartRoutine(attackAllActions);

    private Routine attackAllActions()
    {
        var eachHead = attackEveryHeadDelay;
        numOfAttacksBeforeMirror = numOfAttack switch
        {
            0 => numOfAttacksBeforeMirrorOne,
            1 => numOfAttacksBeforeMirrorTwo,
            _ => numOfAttacksBeforeMirrorThree,
        };
        for (var volley = 0; ; volley++)
        {
            foreach (var head in Heads)
            {
                if (Fires(head))
                    attack(head);
                yield return Wait.Seconds(eachHead);
            }
            if (currentAttackMode == 1)
            {
                yield return Wait.Seconds(attackDelayWhenMirror - eachHead);
                if (toStopThisAttackCircle)
                {
                    idle();
                    yield break;
                }
            }
            else
            {
                if (volley >= numOfAttacksBeforeMirror - 1)
                {
                    idle();
                    if (!toStopThisAttackCircle)
                        Invoke(showMirror, MirrorAgainSeconds);
                    yield break;
                }
                yield return Wait.Seconds(attackDelay - eachHead);
            }
            yield return Wait.Seconds(eachHead);
        }
    }

    /// <summary>A head that has been broken off no longer fires.</summary>
    private bool Fires(string head) => head switch
    {
        Top => numOfAttack <= 1,
        Average => numOfAttack == 0,
        _ => numOfAttack <= LastStage,
    };

    public void attack(string head)
    {
        graphix.SetState("attacks_" + head, loop: false);
        graphix.OnceComplete(idle);
        PlaySound("Dragon_Fire");
        addFireball(head);
    }

    public void idle() => graphix.SetState("static", loop: true);

    public void addFireball(string head)
    {
        var fireball = fireballPrefab.Instantiate(Owner.Parent, Child("Fireball Generation Points/" + head).Position);
        fireball.Name = "Fireball";
        var isMain = currentAttackMode == 1 && head == MainHead && currentTarkoPosition == head;
        if (isMain)
            toStopThisAttackCircle = true;
        var target = isMain ? App.Scenes.Get(mirrorNames[numOfAttack]) : App.Scenes.Get("tarko");
        fireball.Get<LevelDragonsFireball>().go(target.Position, isMain);
    }

    private static LevelTrigger TriggerNamed(string name) => App.Scenes.Get(name).Get<LevelTrigger>();
}
