using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Boards;

public partial class DiceBoard
{
    public const int FirstCost = 10;
    public const int CostStep = 10;

    /// <summary>Raised with the cost of the next dice when it changes.</summary>
    public event Action<int>? CostChanged;

    /// <summary>The cost of the next dice. It never falls.</summary>
    public int diceRequireSP { get; private set; } = FirstCost;

    /// <summary>The same cost; setting it tells the controls and the other client.</summary>
    public int diceSP
    {
        get => diceRequireSP;
        set
        {
            ShowCost(value);
            boardManager.PublishSpawnCost();
            boardManager.RefreshControls();
        }
    }

    /// <summary>The price of removing a dice, or of releasing a parked one.</summary>
    public int HalfCost => diceRequireSP / 2;

    public void ShowCost(int cost)
    {
        diceRequireSP = cost;
        CostChanged?.Invoke(cost);
    }

    public bool UseSP(int sp)
    {
        if (boardManager.SP < sp)
            return false;
        boardManager.SP -= sp;
        return true;
    }

    /// <summary>Buys a random dice that exists on this client alone.</summary>
    public virtual void SpawnDice() => Buy(GetRandomDiceDataIndex, roomUserId: null);

    /// <summary>Buys a random dice for both clients. Only the master of an online battle can.</summary>
    public virtual void SpawnDice(string roomUserId)
    {
        if (boardManager is { IsOnline: true, IsAuthority: true })
            Buy(GetRandomDiceDataIndex, roomUserId);
    }

    /// <summary>Buys a dice of one of the deck's kinds.</summary>
    public virtual void SpawnTutorialDice(int id) =>
        Buy(() => boardManager.SlotOfKind(id), boardManager.IsOnline ? boardManager.OwnerId : null);

    /// <summary>Makes a free dice of another kind than the holder's, with fewer pips.</summary>
    public void CreatorSpawnDice(Dice holder, bool destroyHolder)
    {
        if (!boardManager.IsOnline)
            CreatorSpawnDiceAction(holder, destroyHolder, roomUserId: null);
        else if (boardManager.isPlayerSide() && boardManager.IsAuthority)
            CreatorSpawnDiceAction(holder, destroyHolder, boardManager.OwnerId);
        else if (boardManager.isPlayerSide())
            boardManager.RequestCreatorSpawn(holder.diceBoardCell.id, destroyHolder);
    }

    public void CreatorSpawnDiceAction(Dice holder, bool destroyHolder, string? roomUserId)
    {
        if (destroyHolder)
            holder.DestroyDice();
        if (GetRandomEmptyCell() is not { } cell)
            return;

        var slot = GetRandomDiceDataIndex();
        while (slot == holder.Data.positionTag && boardManager.diceDatas.Count > 1)
            slot = GetRandomDiceDataIndex();
        var pips = App.Random.Range(1, holder.TowerNum);
        if (roomUserId is null)
            holder.Data.skill.AssignVisual(PlaceDice(cell.id, slot, pips));
        else
            CreateInRoom(roomUserId, cell.id, slot, pips, holder.KindId);
    }

    /// <summary>Puts a parked dice on a random empty cell, if there is one.</summary>
    public DiceBoardCell? SpawnBufferDice(Dice dice)
    {
        if (GetRandomEmptyCell() is not { } cell)
            return null;
        (dice.Position, cell.currDice) = (cell.Position, dice);
        return cell;
    }

    /// <summary>Makes a dice on this client alone, at no cost.</summary>
    public Dice PlaceDice(int cell, int slot, int pips = 1)
    {
        var dice = new Dice();
        dice.Init(boardManager, cell, slot, pips);
        return dice;
    }

    protected void PayForSpawn()
    {
        boardManager.SP -= diceRequireSP;
        diceSP += CostStep;
    }

    private static bool CreateInRoom(params object?[] values) =>
        RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, values) is not null;

    private void Buy(Func<int> chooseSlot, string? roomUserId)
    {
        if (boardManager.SP < diceRequireSP || GetRandomEmptyCell() is not { } cell)
            return;

        var slot = UserData.SPAWN_FIRST_DICE_TAG.IsOn ? 0 : chooseSlot();
        if (roomUserId is null)
            PlaceDice(cell.id, slot);
        else if (!CreateInRoom(roomUserId, cell.id, slot, Dice.DefaultPips))
            return;
        PayForSpawn();
    }
}
