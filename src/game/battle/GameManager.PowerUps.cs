using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle;

// A power-up is asked of the master, who takes the SP. Only those that it accepted are announced and kept for a rejoin.
public partial class GameManager
{
    private const string PowerUpAccepted = nameof(PowerUpAccepted);

    /// <summary>The tutorial's driver has one.</summary>
    public virtual IBattleCoach? Coach => null;

    /// <summary>A live event may fix the critical values of both sides.</summary>
    public virtual CriticalValues? CriticalOverride => null;

    /// <summary>Asks for a power-up of one of the local player's deck slots in an online battle.</summary>
    public void RequestPowerUp(int diceTag) =>
        view.Call(nameof(UpgradeGameBoardDice), RoomTarget.Master, RoomClient.Instance.UserId, diceTag);

    /// <summary>The board of the player with this id in the room.</summary>
    public GameBoardManager BoardOf(string roomUserId) => boardManager[roomUserId == RoomClient.Instance.UserId ? 0 : 1];

    private void ListenForPowerUps() => view
        .On<string, int>(nameof(UpgradeGameBoardDice), UpgradeGameBoardDice)
        .On<string, int, int>(PowerUpAccepted, CatchUpPowerUp, masterOnly: true);

    private void UpgradeGameBoardDice(string roomUserId, int diceTag)
    {
        // Whatever name the call carries, a player can only spend their own SP.
        roomUserId = view.Sender.UserId;
        var board = BoardOf(roomUserId);
        if (board.IsAuthority && board.HasSlot(diceTag) && board.upgradeDiceAction(diceTag, skipSp: false))
            view.Call(PowerUpAccepted, RoomTarget.OthersBuffered, roomUserId, diceTag, board.diceDatas[diceTag].battleLevel);
    }

    private void CatchUpPowerUp(string roomUserId, int diceTag, int level)
    {
        var board = BoardOf(roomUserId);
        var slot = board.diceDatas.ElementAtOrDefault(diceTag);
        while (slot is not null && slot.battleLevel < level && !slot.isDiceMaxlevel())
            board.upgradeDiceAction(diceTag, skipSp: true);
    }
}
