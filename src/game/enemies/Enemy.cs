using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Enemies;

/// <summary>Told about an enemy at the moment of its death.</summary>
public delegate void EnemyCallback(Enemy enemy);

/// <summary>One enemy on a road: it walks, carries the effects that dice put on it, and pays SP when it dies.</summary>
public partial class Enemy : Node, IRoomObject
{
    private const float spawnScaleUpTimer = 0.5f;
    private const float BodyShare = 0.36f;

    /// <summary>What the master rolled for the last shot that hit it; chance effects read this and never roll.</summary>
    public BulletData bulletData;

    private readonly EnemyTemplate template;

    // Where the middle of its hit points stands when they are under its feet, and when they are over its head.
    private readonly float hpUnder, hpOver;

    // All that is shown of a living enemy apart from its body.
    private readonly Node showingLayer;
    private EnemySpawnManager? spawnManager;

    public Enemy(EnemyTemplate template)
        : this(template, new HpPill())
    {
    }

    protected Enemy(EnemyTemplate template, HpDisplay hpDisplay)
    {
        var side = template.Look.Side;
        (this.template, config, Name, Interpolated) = (template, template.Config, template.Name, true);
        bodyCollider = Add(Trigger.Circle(side * BodyShare));
        bodyCollider.Active = false;
        Stance = Add(new Node());
        skin = Stance.Add(new EnemyFigure(template.Look).At(0, side * 0.1f));
        showingLayer = Stance.Add(new Node());
        effectArea = showingLayer.Add(new Node());
        (hpUnder, hpOver) = (-side * 0.4f, side * 0.55f);
        HpDisplay = showingLayer.Add(hpDisplay.At(0, hpUnder));
        badgeArea = showingLayer.Add(new Node().At(0, side * 0.55f));
        View = new RoomView(this) { Serialize = OnSerializeState }.On<bool>(DeadCall, dead, masterOnly: true);
    }

    public EnemyConfiguration config { get; private set; }
    public EnemyType type => config.type;
    public bool isBoss => this is BossEnemy;
    public List<SkillEffect> skillEfects { get; } = [];
    public Trigger bodyCollider { get; }
    public EnemyFigure skin { get; }
    public Node effectArea { get; }
    public Node badgeArea { get; }
    public int monsterSP { get; private set; }

    /// <summary>True while it grows in, when dice do not aim at it.</summary>
    public bool notBeingAttacked { get; set; }

    /// <summary>False once it has gone from the road, or the end of the battle has stopped it.</summary>
    public bool isActive { get; set; }

    /// <summary>True while a boss attacks; the road does not move it then.</summary>
    public bool isAttacking { get; set; }

    public bool IsTargetable => !isDead && !notBeingAttacked;

    /// <summary>0 on the local player's road, 1 on the other.</summary>
    public int board => enemySpawnManager.boardIndex;

    public EnemySpawnManager enemySpawnManager => spawnManager ?? throw new InvalidOperationException($"{Name} is on no road.");

    /// <summary>Holds everything that is drawn, so that the picture can stand a little off the walked line.</summary>
    protected Node Stance { get; }

    protected HpDisplay HpDisplay { get; }

    /// <summary>Puts it at the start of a road, new or fresh from a pool.</summary>
    public virtual void init(Node[] movingTarget, EnemySpawnManager spawnManager, float hp, int sp)
    {
        if (Parent != spawnManager.targetArea)
            SetParent(spawnManager.targetArea);
        (Active, Visible) = (true, true);

        (this.spawnManager, config, monsterSP) = (spawnManager, spawnManager.config.ConfigOf(template), sp);
        (isActive, isAttacking, bulletData) = (true, false, default);
        // One that the room took back alive still carries its marks.
        ShedEffects();
        skin.Wear(template.Look);
        Revive(hp);
        StartWalk(movingTarget);
        StopRoutines();
        Run(GrowIn());
    }

    /// <param name="speed">The seconds that the whole road is to take.</param>
    public virtual void init(Node[] movingTarget, EnemySpawnManager spawnManager, float hp, int sp, float speed)
    {
        init(movingTarget, spawnManager, hp, sp);
        this.speed = totalDistance / speed;
    }

    public virtual void patternUpdate(float time)
    {
    }

    public void UpdateSkinColor(Color color) => skin.Color = color;

    public bool Carries(string effectId)
    {
        foreach (var effect in skillEfects)
        {
            if (effect.id == effectId)
                return true;
        }
        return false;
    }

    private IEnumerable<Wait> GrowIn()
    {
        notBeingAttacked = true;
        for (var elapsed = 0f; elapsed < spawnScaleUpTimer; elapsed += DeltaTime)
        {
            Zoom = elapsed / spawnScaleUpTimer;
            yield return Wait.Frame;
        }
        (notBeingAttacked, Zoom) = (false, 1);
    }
}
