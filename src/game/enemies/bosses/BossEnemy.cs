namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>The enemy that ends a wave. It walks and attacks by turns, and serves only once.</summary>
public sealed partial class BossEnemy : Enemy
{
    // Long enough for whatever still plays on it, or flies at it, to end.
    private const float LingerSeconds = 3;

    private readonly List<Action> deathCallback = [];
    private BossConfiguration bossConfig;
    private float stackedHp;

    public BossEnemy(EnemyTemplate template)
        : base(template, new BossHpBar())
    {
        bossConfig = (BossConfiguration)template.Config;
        dashTrail = Stance.Add(new DashTrail { Active = false });
        dashTrail.SiblingIndex = 0;
        View.On<int>(nameof(UpdatePattern), UpdatePattern, masterOnly: true);
    }

    protected override float deadSpeed => 1 / 0.8f;

    private GameMode Mode => enemySpawnManager.boardManager.gameMode;

    /// <summary>How full the bar is, and of how many layers. All that is over the base goes into the upper one.</summary>
    public static (float Share, int Layers) BarAt(float hp, float baseHp, float stackedHp) =>
        hp > baseHp ? (Maths.Clamp01((hp - baseHp) / Math.Max(stackedHp, baseHp)), 2) : (hp / baseHp, 1);

    public override void init(Node[] movingTarget, EnemySpawnManager spawnManager, float hp, int sp)
    {
        base.init(movingTarget, spawnManager, hp, sp);
        bossConfig = ((BossConfiguration)config).CopyFor(this);
        if (Mode != GameMode.PVE)
            originalHp = config.initHp * (spawnManager.Driver.enemyWave + 1);
        stackedHp = hp - originalHp;
        if (Mode == GameMode.PVP)
            UpdateHpBar();

        StayOnStage();
        spawnManager.PlaySound(Sfx.BossEntrance);
        patternSelect();
    }

    public override void moveToNextTarget(float percentage, float movedDistance)
    {
        StayOnStage();
        base.moveToNextTarget(percentage, movedDistance);
    }

    public override void UpdateHpBar()
    {
        if (Mode != GameMode.PVP)
        {
            base.UpdateHpBar();
            return;
        }

        var (share, layers) = BarAt(remainHP, originalHp, stackedHp);
        HpDisplay.Show(share, layers);
    }

    /// <summary>Something to undo when it dies.</summary>
    public void AddDeathCallback(Action action) => deathCallback.Add(action);

    protected override void Settle(bool addSp)
    {
        (patternRuns, IsDashing) = (false, false);
        enemySpawnManager.killedBossNum++;
        if (addSp)
            enemySpawnManager.addSPFromEnemy(monsterSP);

        // A camp skill's effect covers the whole road, and outlasts the boss.
        ShedEffects(static effect => effect.holderType == HolderType.Dice);
        deathCallback.ForEach(undo => undo());
        deathCallback.Clear();
    }

    protected override void Retire() => Active = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (App.Root.IsLive && !Active)
            Destroy(LingerSeconds);
    }

    // A boss is wider than the margin beside the outer lanes.
    private void StayOnStage()
    {
        var reach = (Stage.Size.X - skin.Width) / 2 + Space.Tiny;
        Stance.X = Maths.Clamp(X, -reach, reach) - X;
    }
}
