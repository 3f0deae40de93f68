/*
 * Brings one board from constructed to ready. A player's board is equipped within the call to
 * init, while a bot's board first awaits an identity that supplies its skin, name and deck. Both
 * paths grant the starting SP before Equip builds the slots, the dice board and the spawner.
 * IsReady turns true only at the very end, and from then on the SP setter obeys none but the
 * deciding client.
 */
using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Battle.Boards;

public partial class GameBoardManager
{
    private const int StartingSp = 100;

    /// <summary>
    /// The one set-up run, handed to every later caller; the arguments of a second call are
    /// ignored, and a bot's false result is not retried.
    /// </summary>
    private Task<bool>? setUp;

    public float criticalRate { get; set; } = 0.05f;

    /// <summary>What a critical hit adds, in percent.</summary>
    public float criticalDamage { get; set; } = 100;

    /// <summary>Whether the set-up has ended well.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Sets the board up, once. A bot's board waits for its record, and yields false without one.</summary>
    public Task<bool> init(
        GameManager manager, int hp, IReadOnlyList<DiceData> playerDiceDatas, int tag, GameMode mode, PlayerSkinConfig skin)
    {
        if (setUp is not null)
            return setUp;

        (gameManager, lives, this.tag, gameMode) = (manager, hp, tag, mode);
        (criticalRate, criticalDamage) = manager.CriticalOverride ?? UsualCriticalValues();
        // Set before any SP is granted, because ShowSp swaps the amount for the infinite one when
        // this is on.
        enableInfinitySP = UserData.PLAYER_DICE_SP_INFINITE_TAG.IsOn;
        if (Bot is not null)
            return setUp = SetUpBot(Bot);

        GrantStartingSp(skin);
        Equip(playerDiceDatas);
        return setUp = Task.FromResult(true);
    }

    /// <summary>
    /// Online, the other player's board takes the bonus from that player's game data once it is
    /// there; every other case uses the local player's own bonus.
    /// </summary>
    private CriticalValues UsualCriticalValues()
    {
        var config = RemoteDataManager.Instance.gameConfigNode;
        var bonus = IsOnline && !isPlayerSide() && gameManager.opponentGameData is { } other
            ? other.critDamageBonus
            : DiceManager.Instance.GetOverallCritDamage();
        // The bonus is a fraction and the damage a percentage, so a bonus of 0.25 adds 25.
        return new(config.critical_rate, config.critical_damage + bonus * 100);
    }

    private async Task<bool> SetUpBot(IBoardBot bot)
    {
        // The board can be destroyed during the wait, so that is checked before anything is
        // touched.
        if (await BotIdentity.Find(gameMode, isTutorial) is not { } identity || IsDestroyed)
            return false;

        var record = identity.Record;
        gameManager.skinController.UpdateSkins(SkinManager.Instance.GetCurrentSkinData().skinTag, identity.Skin.skinTag);
        uiPanel?.playerNamePanel?.Init(record.userName, record.countryCode, record.level);
        GrantStartingSp(identity.Skin.skinConfig);
        var deck = bot.Prepare(this, UserData.ENABLE_AUTO_ASIGN_AI.IsOn ? record.teamLogic : null);
        gameManager.setOpponentGameData(identity.Summary(deck));
        Equip(deck);
        return true;
    }

    /// <summary>
    /// Goes through the SP setter, which accepts it on either client because IsReady is still
    /// false.
    /// </summary>
    private void GrantStartingSp(PlayerSkinConfig skin) => SP = skin.InitialSp(StartingSp);

    private void Equip(IReadOnlyList<DiceData> deck)
    {
        playerDiceDatas = deck;
        BuildSlots();
        diceBoard.init(this);
        spawnManager.init(this);
        IsReady = true;
    }
}
