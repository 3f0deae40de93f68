using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>A strategy that leaves nothing to chance. It is built around one sort of deck, with a rule for each role.</summary>
public abstract class ClassDiceActions : CyclingDiceActions
{
    /// <summary>From this many on, the dice of a helping role are in the way.</summary>
    protected const int TooMany = 3;

    /// <summary>A power-up is worth saving for while it costs less than this many summons.</summary>
    private const int DearPowerUp = 3;

    protected override float FirstPause => 0.5f;

    /// <summary>Groups of roles. The next group is considered only when the one before is at its top level.</summary>
    protected abstract Role[][] PowerUpOrder { get; }

    /// <summary>One merge, for a board that is full or has lost its leader.</summary>
    protected Step MergeAllStep => new(CheckForAllDiceMerge, When: IsStuck);

    public void CheckSpawnDice()
    {
        if (CanPayForSpawn && !IsSaving)
            Board.SpawnDice();
    }

    public void CheckForAllDiceMerge() => Drop(FewestPipsFirst(AllMerges()).Take(1));

    public void CheckUpgradeDice()
    {
        if (IsSaving)
            return;

        var group = Array.Find(PowerUpOrder, roles => !roles.All(IsAtTopLevel)) ?? [];
        var slot = group.Where(DeservesPowerUp).OrderByDescending(PipsOf).Select(SlotOf).FirstOrDefault();
        if (slot is not null && slot.spRequired / Board.diceRequireSP < DearPowerUp)
            upgradeTarget = slot.positionTag;
    }

    public virtual void HandleSecondStone() => ThinOut(Second, All, spared: 3);

    public abstract void HandleThirdStone();

    public abstract void HandleFourthStone();

    /// <summary>Every drop that it would make to get room.</summary>
    protected abstract List<Pair> AllMerges();

    protected bool IsStuck() => Board.isFullBoard() || isAttackDiceNone();

    /// <summary>Merges a role's pairs once it has more dice than are spared, or more than the leader.</summary>
    protected void ThinOut(Role role, Func<Role, List<Dice>> counted, int spared)
    {
        if (counted(role).Count > Math.Min(spared, counted(Leader).Count))
            Drop(GetMergebleList([], role));
    }

    /// <summary>Drops one role's dice onto another's, and pairs off those of the other that are left.</summary>
    protected static void Feed(List<Dice> wild, List<Dice> fed) => Drop(MergeToOthers(MergeToOthers([], wild, fed), fed, fed));

    /// <summary>For each role in turn: the wild dice onto it, and then its own pairs.</summary>
    protected List<Pair> WildThenAlike(Role wild, params Role[] roles) =>
        roles.Aggregate(new List<Pair>(), (pairs, role) => GetMergebleList(GetListOfClonePair(pairs, All(wild), role), role));
}
