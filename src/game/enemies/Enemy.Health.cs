namespace Quillbrook.Game.Enemies;

public partial class Enemy
{
    private const float HpRowGap = 2;
    private const int HpNudges = 2;
    private const float HpNudge = 6;
    private const float FaceShare = 0.5f;
    private const float FigureShare = 0.8f;

    public virtual float remainHP
    {
        get;
        set => HpDisplay.Amount = field = value;
    }

    /// <summary>The hit points that fill its bar once.</summary>
    public float originalHp { get; protected set; }

    /// <summary>
    /// The places that its hit points can take, from the one that it would choose: rows going down from under its feet, then
    /// rows going up from over its head. The first row each way can also sit a little nearer, so that in a tight pile the
    /// hit points fit between the faces. A boss's bar has one row each way.
    /// </summary>
    public int HpPlaces => isBoss ? 2 : 2 * (HpNudges + 1) + 3;

    public int HpPlace
    {
        get;
        set
        {
            field = value;
            HpDisplay.Y = HpHeightAt(value);
        }
    }

    /// <summary>Whether its hit points are drawn; in a crowd, those that find no clear place are left out whole.</summary>
    public bool ShowsHp
    {
        get => HpDisplay.Visible;
        set => HpDisplay.Visible = value;
    }

    /// <summary>The middle of its body, which the hit points of others keep off where they can, on the stage.</summary>
    public Rect Face => Rect.Around(skin.WorldPosition, new Vector2(template.Look.Side * FaceShare * Zoom));

    /// <summary>Where its body shows, on the stage.</summary>
    public Rect Body => Rect.Around(skin.WorldPosition, new Vector2(template.Look.Side * FigureShare * Zoom));

    /// <summary>The box that its hit points would fill at one of their places, on the stage.</summary>
    public Rect HpBoxAt(int place) =>
        Rect.Around(HpDisplay.WorldPosition + new Vector2(0, (HpHeightAt(place) - HpDisplay.Y) * Zoom), HpDisplay.Extent * Zoom);

    /// <summary>
    /// The room that its hit points take at one of their places, on the stage: while it grows in they spread to there from
    /// the middle of its body.
    /// </summary>
    public Rect HpRoomAt(int place)
    {
        var middle = WorldPosition + new Vector2(Stance.X, 0);
        var grown = Rect.Around(middle + new Vector2(0, HpHeightAt(place)), HpDisplay.Extent);
        return Zoom < 1 ? Rect.Between(Vector2.Min(grown.Min, middle), Vector2.Max(grown.Max, middle)) : grown;
    }

    /// <summary>The one way in which dice, bullets and effects hurt an enemy.</summary>
    public virtual void hittedByEffect(float damage, GameText.Type damageType)
    {
        if (isDead || IsDoomed || !IsLive)
            return;

        damage *= EnemyPace.DamageFactorUnder(skillEfects);
        remainHP = Math.Max(remainHP - damage, 0);
        HpDisplay.ShowsBar = true;
        if (damage > 0)
            enemySpawnManager.ShowDamage(this, damage, damageType);

        if (remainHP > 0)
            UpdateHpBar();
        else if (enemySpawnManager.IsAuthority)
            DieOfWounds();
    }

    public virtual void UpdateHpBar()
    {
        HpDisplay.Show(remainHP / originalHp);
        skin.Flinch();
    }

    public virtual void instantKill()
    {
        if (isDead || IsDoomed)
            return;
        enemySpawnManager.enemyKilled(this);
        Doom(addSp: true);
    }

    // Under: the first row and its nudges, then two more rows; over: the same, with one more row.
    private float HpHeightAt(int place)
    {
        var row = HpDisplay.Extent.Y + HpRowGap;
        var (under, over) = (hpUnder, hpOver + row / 2);
        if (isBoss)
            return place == 0 ? under : over;
        var firstRow = HpNudges + 1;
        return place switch
        {
            _ when place < firstRow => under + place * HpNudge,
            _ when place < firstRow + 2 => under - (place - firstRow + 1) * row,
            _ when place < 2 * firstRow + 2 => over - (place - firstRow - 2) * HpNudge,
            _ => over + row,
        };
    }

    private void Revive(float hp)
    {
        (isDead, IsDoomed, callbackOnDead) = (false, false, null);
        (remainHP, originalHp, HpPlace) = (hp, hp, 0);
        HpDisplay.Show(1);
        (HpDisplay.ShowsBar, HpDisplay.Visible, showingLayer.Visible, bodyCollider.Active) = (false, true, true, true);
    }
}
