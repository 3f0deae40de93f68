namespace Quillbrook.Game.Skills.Bullets;

/// <summary>Fires, moves and lands the bullets of both boards.</summary>
public sealed class BulletSystem : Node
{
    // The busiest dice of a crowded battle has some fifteen bullets in flight at once, and its whole board some eighty. A
    // dice that has fifty on their way already fires far more than any battle does, and further shots are passed over.
    public const int MostInFlightPerDice = 50;

    private readonly List<Bullet> bulletList = [];
    private readonly List<BulletEffect> bulletEffectUsed = [];
    private readonly Pool<Bullet> unUsedBulletList;
    private readonly Pool<BulletEffect> bulletEffects;
    private readonly Dictionary<int, BulletSprite> looks = [];

    public BulletSystem()
    {
        Layer = Layers.Bullet;
        unUsedBulletList = new Pool<Bullet>(() => Add(new Bullet()));
        bulletEffects = new Pool<BulletEffect>(() => Add(new BulletEffect()));
    }

    public static BulletSystem? Instance => App.Current.Find<BulletSystem>();

    /// <summary>Bullets are fired and moved only while this is set.</summary>
    public bool gameStart { get; set; }

    public bool gameEnd { get; set; }

    public int BulletsInFlight => bulletList.Count;

    /// <summary>Whether a dice may fire one more bullet now; see <see cref="MostInFlightPerDice"/>.</summary>
    public bool HasRoomFor(Dice dice) => InFlightFrom(dice) < MostInFlightPerDice;

    /// <summary>How many of a dice's bullets are on their way.</summary>
    public int InFlightFrom(Dice dice)
    {
        var count = 0;
        foreach (var bullet in bulletList)
        {
            if (bullet.Active && bullet.Shooter == dice)
                count++;
        }
        return count;
    }

    public void CreateBullet(Vector2 position, Dice dice, Enemy target, BulletData bulletData)
    {
        if (!gameStart)
            return;
        var bullet = unUsedBulletList.Take();
        bullet.Init(position, dice, target, bulletData, LookOf(dice.Data.diceData));
        bulletList.Add(bullet);
    }

    /// <summary>Splashes an enemy, unless a splash is still playing on it.</summary>
    public void CreateBulletEffect(Enemy enemy, Color ink)
    {
        foreach (var playing in bulletEffectUsed)
        {
            if (playing.Target == enemy)
                return;
        }

        var effect = bulletEffects.Take();
        effect.Play(enemy, ink);
        bulletEffectUsed.Add(effect);
    }

    protected override void FixedUpdate()
    {
        if (gameEnd)
            bulletList.ForEach(static bullet => bullet.Disable());
        if (gameStart)
            MoveBullets();
        RecycleFinishedEffects();
    }

    private void MoveBullets()
    {
        // Targets are checked before anything lands, so all the bullets that reach an enemy in one step use their skill.
        foreach (var bullet in bulletList)
        {
            if (!bullet.HasTarget)
                RemoveBullet(bullet);
        }

        for (int i = 0, count = bulletList.Count; i < count; i++)
        {
            var bullet = bulletList[i];
            if (!bullet.Active || !bullet.Advance(DeltaTime))
                continue;
            RemoveBullet(bullet);
            bullet.HitTarget(this);
        }

        foreach (var bullet in bulletList)
        {
            if (!bullet.Active)
                unUsedBulletList.Return(bullet);
        }

        bulletList.RemoveAll(static bullet => !bullet.Active);
    }

    /// <summary>It stays listed until the step is over.</summary>
    private static void RemoveBullet(Bullet bullet) => bullet.Active = false;

    private void RecycleFinishedEffects()
    {
        for (var i = bulletEffectUsed.Count - 1; i >= 0; i--)
        {
            if (bulletEffectUsed[i] is not { IsFinished: true } effect)
                continue;
            effect.Active = false;
            bulletEffects.Return(effect);
            bulletEffectUsed.RemoveAt(i);
        }
    }

    private BulletSprite LookOf(DiceData kind)
    {
        if (!looks.TryGetValue(kind.id, out var look))
            looks[kind.id] = look = new BulletSprite(kind.bulletColor, kind.bulletSize.X);
        return look;
    }
}
