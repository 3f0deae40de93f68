using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Battle.Boards;

// Each client sees itself as board 0, so a message about a board travels on the other board's view.
public partial class GameBoardManager
{
    private readonly RoomClient rooms = RoomClient.Instance;

    public RoomView networkView { get; }

    public bool IsOnline => gameManager.isMultplay;

    /// <summary>Whether this client decides what happens: always offline, and online when it is the master.</summary>
    public bool IsAuthority => !IsOnline || rooms.IsMaster;

    /// <summary>The room's id of the player whose board this is.</summary>
    public string OwnerId => isPlayerSide()
        ? rooms.UserId
        : rooms.Room?.OtherPlayer?.UserId ?? App.Preferences.GetString(NetworkData.ROOM_OPPONENT_ID);

    /// <summary>The board that the running call is about. A replay brings back our own calls on the view they left by.</summary>
    private GameBoardManager Addressee => networkView.Sender.IsLocal ? opponent : this;

    public void UpdateEnemyCount(int count) => uiPanel?.enemyCountPanel?.SetCount(Math.Max(0, count));

    /// <summary>Both clients keep both boards' costs, so that either can take over as the master.</summary>
    public void PublishSpawnCost()
    {
        if (!IsOnline || !IsAuthority)
            return;

        opponent.networkView.Call(nameof(UpdateRemoteDiceSP), RoomTarget.OthersBuffered, diceBoard.diceSP);
        RememberOwnSpawnCost();
    }

    /// <summary>Summons a dice for the local player, or asks the master to.</summary>
    public void RequestSpawn()
    {
        if (!IsOnline)
            diceBoard.SpawnDice();
        else if (IsAuthority)
            diceBoard.SpawnDice(OwnerId);
        else
            opponent.networkView.Call(nameof(RemoteSpawnDice), RoomTarget.Master, OwnerId);
    }

    public void RequestCreatorSpawn(int cellIndex, bool destroyHolder) =>
        opponent.networkView.Call(nameof(RemoteCreatorSpawnDice), RoomTarget.Master, cellIndex, destroyHolder, OwnerId);

    private RoomView Listen(RoomView view) => view
        .On<string, int>(nameof(UpdateRemoteSP), (owner, sp) => Addressee.UpdateRemoteSP(owner, sp), masterOnly: true)
        .On<int, bool>(nameof(UpdateRemoteHP), (hp, _) => Addressee.UpdateRemoteHP(hp), masterOnly: true)
        .On<int>(nameof(UpdateRemoteDiceSP), cost => Addressee.UpdateRemoteDiceSP(cost), masterOnly: true)
        .On<int>(nameof(UpdateEnemyCount), count => Addressee.UpdateEnemyCount(count), masterOnly: true)
        .On<int>(nameof(DiceBoard.DemonFireBallAttack), cell => Addressee.diceBoard.DemonFireBallAttack(cell), masterOnly: true)
        .On<string>(nameof(LionAttack), cells => Addressee.LionAttack(ParseCells(cells)), masterOnly: true)
        .On<string>(nameof(RemoteSpawnDice), _ => Addressee.RemoteSpawnDice())
        .On<int, bool, string>(
            nameof(RemoteCreatorSpawnDice), (cell, destroy, _) => Addressee.RemoteCreatorSpawnDice(cell, destroy));

    private static int[] ParseCells(string cells) => Array.ConvertAll(
        cells.Split(','), part => int.TryParse(part, out var cell) ? cell : throw new RoomFormatException("That is no cell."));

    private void UpdateRemoteSP(string roomUserId, int sp)
    {
        if (roomUserId == OwnerId)
            ShowSp(sp, sparkles: true);
    }

    private void UpdateRemoteHP(int hp) => ShowHp(hp);

    private void UpdateRemoteDiceSP(int cost)
    {
        if (cost < DiceBoard.FirstCost)
            return;

        diceBoard.ShowCost(cost);
        RefreshControls();
        RememberOwnSpawnCost();
    }

    private void RememberOwnSpawnCost()
    {
        if (isPlayerSide())
            rooms.SetPlayerProperty(NetworkData.PLAYER_DICE_SP, diceBoard.diceSP);
    }

    /// <summary>How many skills the player's latest merge may still send across from this board (see the dice).</summary>
    internal int skillsAcrossLeft;

    /// <summary>Whether the player's latest merge, of another kind onto a creator, may still have it make a dice.</summary>
    internal bool creatorSpawnLeft;

    // A player asks for dice on their own board alone. A request that finds no master here, or a board not yet built,
    // is only early or late, and is let go without a word.
    private bool IsAskedByOwner => networkView.Sender.UserId == OwnerId
        ? IsReady && IsAuthority
        : throw new RoomFormatException("Dice are asked for by the player whose board they stand on.");

    private void RemoteSpawnDice()
    {
        if (IsAskedByOwner)
            diceBoard.SpawnDice(OwnerId);
    }

    private void RemoteCreatorSpawnDice(int cellIndex, bool destroyHolder)
    {
        var cell = diceBoard.GetDiceCell(cellIndex) ?? throw new RoomFormatException($"The board has no cell {cellIndex}.");
        if (!IsAskedByOwner || cell.currDice is not { SkillId: "creator" } holder)
            return;

        // A creator that is merged away asks before word of its merge arrives, and goes with the dice that it makes. One
        // that stays asks after word that it took in another kind, once for each such merge.
        if (!destroyHolder && !creatorSpawnLeft)
            throw new RoomFormatException("A creator that stays makes a dice only when it takes in another kind.");
        creatorSpawnLeft = false;
        diceBoard.CreatorSpawnDiceAction(holder, destroyHolder, OwnerId);
    }
}
