using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Enemies;

public partial class Enemy
{
    private const string DeadCall = "dead";

    private EnemyCallback? callbackOnDead;

    public bool isDead { get; private set; }

    /// <summary>Its death has been called but the call is not back yet. Meanwhile it neither walks nor dies again.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>How much of it melts away in a second.</summary>
    protected virtual float deadSpeed => 1 / 0.3f;

    public void addCallbackOnDead(EnemyCallback callback) => callbackOnDead += callback;

    public void removeCallbackOnDead(EnemyCallback callback) => callbackOnDead -= callback;

    /// <summary>Has it die on every client; offline that is at once. Only the master's word counts.</summary>
    public void Doom(bool addSp)
    {
        if (isDead || IsDoomed || !enemySpawnManager.IsAuthority)
            return;
        IsDoomed = true;
        View.Call(DeadCall, RoomTarget.AllViaServerBuffered, addSp);
    }

    public void dead(bool addSp)
    {
        if (isDead || spawnManager is null)
            return;

        isDead = true;
        StopRoutines();
        (showingLayer.Visible, bodyCollider.Active) = (false, false);
        spawnManager.removeEnemyFromList(this);

        var callback = callbackOnDead;
        callbackOnDead = null;
        callback?.Invoke(this);

        Settle(addSp);
        if (IsLive)
            Run(MeltAway());
    }

    /// <summary>Ends the effects that it carries, or those of them that match, and forgets them all.</summary>
    public void ShedEffects(Predicate<SkillEffect>? ends = null)
    {
        // An effect that ends takes itself, and maybe others, off this list.
        while (skillEfects is [var effect, ..])
        {
            skillEfects.RemoveAt(0);
            if (ends?.Invoke(effect) ?? true)
                effect.removeEffect();
        }
    }

    /// <summary>Lets go of what it carried, and pays.</summary>
    protected virtual void Settle(bool addSp)
    {
        ShedEffects();
        if (type == EnemyType.Wizard)
            enemySpawnManager.PayForWizard(monsterSP);
        else if (addSp)
            enemySpawnManager.addSPFromEnemy(monsterSP);
    }

    /// <summary>Offline, what becomes of it once it has melted away.</summary>
    protected virtual void Retire() => enemySpawnManager.sendBackToEnemyPool(this);

    private void DieOfWounds()
    {
        enemySpawnManager.enemyKilled(this);
        dead(true);
        View.Call(DeadCall, RoomTarget.OthersBuffered, true);
    }

    private IEnumerable<Wait> MeltAway()
    {
        EnemyEffectManager.Instance.StartEnemyDeadAnimation(this);
        enemySpawnManager.PlaySound(isBoss ? Sfx.BossDeath : Sfx.EnemyDeath);
        while (skin.Melted < 1)
        {
            yield return Wait.FixedStep;
            skin.Melted += DeltaTime * deadSpeed;
        }

        // Hidden rather than switched off: sparks that still hang on it must play to their end to be reused.
        (isActive, Visible) = (false, false);
        if (View.IsShared)
            RoomClient.Instance.Objects.Destroy(View);
        else
            Retire();
    }
}
