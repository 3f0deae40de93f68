using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Protocol;

namespace Quillbrook.Game.Battle;

public partial class GameManager
{
    public const int StartingLives = 3;

    protected const float EntrySeconds = 1;

    private const float SetUpTimeout = 20;

    protected int[] playerTeam { get; set; } = [];

    /// <summary>Whether a battle on this device alone stops when the back end goes out of reach.</summary>
    protected virtual bool WatchesConnection => true;

    public void InitPlayerProfile(PlayerGameData data, int boardIndex) =>
        boardManager[boardIndex].uiPanel?.playerNamePanel?.Init(data.userName, data.countryCode, data.level);

    public void setOpponentGameData(PlayerGameData opponentGameData) => this.opponentGameData = opponentGameData;

    protected override void Start()
    {
        LoadingPage.Instance.PrepareToEnterScene();
        Begin().Forget();
    }

    /// <summary>Yields false when a board could not be set up; the battle is then given up for a lost connection.</summary>
    protected virtual async Task<bool> initGameManager()
    {
        InitLocalPlayer();
        InitBoss(isFirstBoss: true);
        if (!await InitBoardManagerSet())
            return false;

        // The summary was taken before this, so the end of this battle still pays the bonus.
        if (vsMode == VsMode.Public && playerGameData.havePvpFire)
            await CloudWrites.Attempt(nameof(PlayerService.UpdatePvpBonus), () => PlayerService.UpdatePvpBonus(false));
        return true;
    }

    /// <summary>What every mode begins with: the player's deck, summary and name plate, and the enemies' effects.</summary>
    protected void InitLocalPlayer()
    {
        var deck = DiceManager.Instance.teamTag;
        vsMode = (VsMode)App.Preferences.GetInt(UserData.VS_MODE);
        playerTeam = DiceManager.Instance.GetDiceTeamMember(deck);
        playerGameData = LocalDataManager.Instance.GetPlayerGameData(deck) with
        {
            skinLevel = SkinManager.Instance.GetCurrentSkinData().skinConfig.level,
            critDamageBonus = DiceManager.Instance.GetOverallCritDamage(),
        };
        EnemyEffectManager.Instance.InitOnBoard(showArea);
        InitPlayerProfile(playerGameData, 0);
    }

    /// <summary>Online the other board waits for its player's summary. A bot's board brings its own deck.</summary>
    protected virtual async Task<bool> InitBoardManagerSet()
    {
        var boards = Enumerable.Range(0, isMultplay ? 1 : boardManager.Length);
        return !(await Task.WhenAll(boards.Select(index => InitBoardManager(playerTeam, index)))).Contains(false);
    }

    protected virtual Task<bool> InitBoardManager(int[] team, int boardManagerIndex)
    {
        var board = boardManager[boardManagerIndex];
        var other = boardManagerIndex > 0 ? opponentGameData : null;
        var deck = other is null ? CollectionDice(team) : DeckOf(other);
        board.spawnManager.bossTag = bossTag;
        return board.init(this, StartingLives, deck, boardManagerIndex, gameMode, SkinOf(boardManagerIndex));
    }

    protected virtual void PreStartGame()
    {
        SyncPlayerGameWave(0, WaveState.Monsters);
        SyncRoomGameWave(0, WaveState.Monsters);
        LoadingPage.Instance.EnterScene(StartNewWave, EntrySeconds);
    }

    /// <summary>A side's skin at its owner's level; the default one while the other player is unknown.</summary>
    protected PlayerSkinConfig SkinOf(int boardIndex) => boardIndex == 0
        ? SkinManager.Instance.GetCurrentSkinData().skinConfig
        : SkinManager.Instance.GetSkinOrDefault(opponentGameData?.skinId ?? 0).skinConfig
            .AtLevel(opponentGameData?.skinLevel ?? 1);

    /// <summary>Paints both boards, once the other player is known.</summary>
    protected virtual void ApplySkins() => skinController.UpdateSkins(SkinOf(0).skinTag, SkinOf(1).skinTag);

    protected static List<DiceData> CollectionDice(IEnumerable<int> ids) =>
        [.. ids.Select(DiceManager.Instance.GetDiceData).OfType<DiceData>()];

    /// <summary>Another player's dice fight at their class levels, not at those of the local collection.</summary>
    private static List<DiceData> DeckOf(PlayerGameData player) =>
    [
        .. from entry in player.team.OfType<PlayerDiceData>()
           let kind = DiceManager.Instance.GetDiceData(entry.id)
           where kind is not null
           select new DiceData(kind.diceConfig, didUnlock: true, entry.level),
    ];

    private async Task Begin()
    {
        using var held = isMultplay ? Rooms.HoldMessages(this) : null;
        var isReady = await SetUpInTime();
        if (IsDestroyed)
            return;

        if (!isReady)
            LoseConnection();
        else if (isMultplay)
            EnterRoom();
        else
            EnterAlone();
    }

    private async Task<bool> SetUpInTime()
    {
        try
        {
            return await initGameManager().Within(SetUpTimeout);
        }
        catch (TimeoutException)
        {
            Log.Warn("The battle's set-up did not finish in time");
            return false;
        }
        catch (BackendException error)
        {
            Log.Warn($"The battle's set-up could not reach the server: {error.Message}");
            return false;
        }
    }

    private void EnterAlone()
    {
        PreStartGame();
        if (WatchesConnection)
            Run(InternetUtils.CheckConnection(CheckConnectionOnFailed));
    }
}
