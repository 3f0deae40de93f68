using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice : IRoomObject
{
    public const string Template = "Prefabs/Network/Dice/Dice";

    /// <summary>No room shares the view of an offline dice, so its calls run at once.</summary>
    public RoomView networkView { get; }

    RoomView IRoomObject.View => networkView;

    /// <summary>The room's id of the player whose board it stands on; empty offline.</summary>
    private string ownerId = "";

    private bool IsReplaying => networkView.Sender.IsReplayed;

    /// <summary>The values are its owner, cell and slot; then perhaps its pips, and the kind of its creator.</summary>
    public void OnNetworkInstantiate(RoomSender sender, RoomValues data)
    {
        var board = GameManager.Instance?.BoardOf(data.At<string>(0));
        var (cellIndex, slotIndex, pips) = (data.At<int>(1), data.At<int>(2), data.Count > 3 ? data.At<int>(3) : DefaultPips);
        int? creatorId = data.Count > 4 ? data.At<int>(4) : null;
        if (board?.diceBoard.GetDiceCell(cellIndex) is not { } cell
            || !board.HasSlot(slotIndex)
            || pips is < DefaultPips or 0 or > MostPips)
            throw new RoomFormatException("No such dice can stand on the board.");

        // The master found the cell empty, and the master is right.
        cell.currDice?.DestroyDiceAction();
        ownerId = data.At<string>(0);
        Init(board, cellIndex, slotIndex, pips);
        var creator = board.diceDatas.FirstOrDefault(each => each.diceData.id == creatorId && each.skillId == "creator");
        if (!sender.IsReplayed)
            creator?.skill.AssignVisual(this);
    }

    /// <summary>Starts a volley. Online the master calls it for both clients.</summary>
    public void TowerAttackWithSkill(string skillId, bool isRemote)
    {
        if (isRemote)
            towerSet.AttackEnemyWithSkill(skillId);
        else if (boardManager.IsAuthority)
            networkView.Call(nameof(TowerAttackWithSkill), RoomTarget.AllViaServer, skillId, true);
    }

    internal void TowerAttack(int towerIndex, string bulletDataJson) =>
        towerSet.Attack(towerIndex, BulletData.FromJson(bulletDataJson));

    internal void TowerAttackWithOrder(int towerIndex, string bulletDataJson, int enemyOrder)
    {
        var enemy = enemyOrder < 0 ? null : boardManager.spawnManager.searchForTheOrderOfEnemy(enemyOrder);
        towerSet.Attack(towerIndex, BulletData.FromJson(bulletDataJson), enemy);
    }

    internal void TowerShoot(int towerIndex, string bulletDataJson, int enemyIndex) =>
        towerSet.Shoot(towerIndex, BulletData.FromJson(bulletDataJson), enemyIndex);

    // Only the master's word destroys the other player's dice: whatever reaches them here reaches them there too.
    private void TellOfDestruction()
    {
        if (boardManager.IsAuthority)
            networkView.Call(nameof(DestroyDiceAction), RoomTarget.OthersBuffered);
        else if (boardManager.isPlayerSide())
            networkView.Call(nameof(DestroyDiceAction), Everybody);
    }

    // A player changes the dice of their own board. The master also changes those that its bosses and buffs reach on
    // the other one, but a merge, and what the merge sets off, belong to the player who made it.
    private bool Admits(string call, RoomSender sender) => sender.UserId == ownerId || call switch
    {
        nameof(MergeDestroy) or nameof(ComboSkillAction) or nameof(UseDiceSkillAction) => false,
        _ => sender.WasMaster,
    };

    private RoomView Listen(RoomView view)
    {
        view.Admits = Admits;
        return view
            .On<string>(nameof(MergeDestroy), OnMergedAway)
            .On(nameof(DestroyDiceAction), DestroyDiceAction)
            .On(nameof(ShowMergeEffect), ShowMergeEffect)
            .On<int>(nameof(RandomDiceAction), slot => RandomDiceAction(Slot(slot)))
            .On<int>(nameof(ChangeDiceById), kind => ChangeDiceById(Kind(kind)))
            .On<int>(nameof(SwapByCellId), cell => SwapByCellId(Cell(cell)))
            .On<int, bool>(nameof(UpdateTowerNum), (pips, isUpgrade) => UpdateTowerNum(Pips(pips), isUpgrade))
            .On(nameof(ComboSkillAction), ComboSkillAction)
            .On<string, int[]>(nameof(UseDiceSkillAction), OnSkillAcross)
            .On<int, string>(nameof(ShowAnimEffect), ShowAnimEffect, masterOnly: true)
            .On<int, string, bool>(nameof(ShowAnimEffectInStartPoint), ShowAnimEffectInStartPoint, masterOnly: true)
            .On<int[], float[], int>(nameof(InstallSkill), InstallSkill, masterOnly: true)
            .On<string, bool>(nameof(TowerAttackWithSkill), (skillId, _) => TowerAttackWithSkill(skillId, true), masterOnly: true)
            .On<int, string>(nameof(TowerAttack), TowerAttack, masterOnly: true)
            .On<int, string, int>(nameof(TowerAttackWithOrder), TowerAttackWithOrder, masterOnly: true)
            .On<int, string, int>(nameof(TowerShoot), TowerShoot, masterOnly: true);
    }

    // A peer's values reach the board only once they are found on it.
    private int Slot(int slot) => boardManager.HasSlot(slot) ? slot : throw new RoomFormatException($"The deck has no slot {slot}.");

    private int Kind(int kind) =>
        boardManager.SlotOfKind(kind) >= 0 ? kind : throw new RoomFormatException($"The deck has no kind {kind}.");

    private int Cell(int cell) =>
        Board.GetDiceCell(cell) is not null ? cell : throw new RoomFormatException($"The board has no cell {cell}.");

    private static int Pips(int pips) =>
        pips is >= 1 and <= MostPips ? pips : throw new RoomFormatException($"A dice has 1 to {MostPips} pips, not {pips}.");
}

/// <summary>Lets the room create dice.</summary>
public sealed class DiceFeature : IFeature
{
    public void Register(App app) => app.Templates.Register(Dice.Template, () => new Dice());
}
