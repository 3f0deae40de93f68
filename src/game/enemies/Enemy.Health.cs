namespace Quillbrook.Game.Enemies;

public partial class Enemy
{
    public virtual float remainHP
    {
        get;
        set => HpDisplay.Amount = field = value;
    }

    /// <summary>The hit points that fill its bar once.</summary>
    public float originalHp { get; protected set; }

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

    private void Revive(float hp)
    {
        (isDead, IsDoomed, callbackOnDead) = (false, false, null);
        remainHP = originalHp = hp;
        HpDisplay.Show(1);
        (HpDisplay.ShowsBar, showingLayer.Visible, bodyCollider.Active) = (false, true, true);
    }
}
