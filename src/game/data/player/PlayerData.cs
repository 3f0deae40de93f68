namespace Quillbrook.Game.Data.Player;

/// <summary>Everything that the game keeps about a player: one document of the "players" collection.</summary>
public sealed partial class PlayerData
{
    public const string GuestAccount = "guest";

    /// <summary>The country and the server region of a player of whom neither is known.</summary>
    public const string DefaultRegion = "jp";

    /// <summary>The <see cref="teamLogic"/> of every player who is not a bot.</summary>
    public const int HumanLogic = -1;

    /// <summary>A blank record, as there is before anyone has signed in.</summary>
    public PlayerData()
    {
    }

    /// <summary>A new player, with the starting dice in every deck.</summary>
    public PlayerData(string id, string accType, int userId, string userName, string countryCode, string serverRegion)
    {
        (this.id, this.accType, this.userId) = (id, accType, userId);
        (this.userName, this.countryCode, this.serverRegion) = (userName, countryCode, serverRegion);
        accounts = [accType];
        diceList = StartingDice();
        for (var team = 0; team < UserData.TOTAL_NUMBER_OF_TEAM; team++)
            teams.Add([.. Enumerable.Range(1, UserData.TOTAL_NUMBER_OF_TEAM_MEMBER)]);
    }

    /// <summary>The document's id, which is the id that the player signs in with.</summary>
    public string id { get; set; } = "";

    /// <summary>The public number, shown to players and sent with signed calls.</summary>
    public int userId { get; set; }

    public string accType { get; set; } = GuestAccount;
    public List<string> accounts { get; set; } = [];
    public bool didAcceptTerms { get; set; }

    /// <summary>False for a blocked account.</summary>
    public bool active { get; set; } = true;

    public string userName { get; set; } = "";
    public string countryCode { get; set; } = "";
    public string serverRegion { get; set; } = "";
    public int level { get; set; } = 1;
    public int tutorialStage { get; set; }

    /// <summary>For a bot, the index of the deck profile that it plays.</summary>
    public int teamLogic { get; set; } = HumanLogic;

    /// <summary>The decks as dice ids in slot order; -1 is an empty slot.</summary>
    public List<int[]> teams { get; set; } = [];

    /// <summary>The index of the deck in use.</summary>
    public int teamTag { get; set; }

    public int topTeamRate { get; set; }
    public List<PlayerDiceData> diceList { get; set; } = [];
    public List<PlayerSkinData> skinList { get; set; } = [];
    public int currSkinId { get; set; }

    public int coin { get; set; }
    public int gem { get; set; }
    public int pvpCardNum { get; set; }
    public int pveCardNum { get; set; }
    public bool didPurchase { get; set; }
    public List<string> funcItemList { get; set; } = [];

    public DailySpecialChestData? dailySpecialChest { get; set; }
    public DailySingleHeroStoreData? dailySingleHeroStore { get; set; }
    public List<DailyStoreContentData> dailyBoxList { get; set; } = [];
    public List<DailyRewardData> dailyRewardList { get; set; } = [];
    public List<LoginRewardPackData> newbieLoginRewardList { get; set; } = [];
    public List<LoginBonusRewardPackData> loginBonusRewardList { get; set; } = [];
    public List<RankArenaRewardPackData> rankArenaRewardList { get; set; } = [];

    public PvpBonusData pvpBonus { get; set; } = new();
    public PvePlayData pvePlay { get; set; } = new(PvePlayData.StartingCount);
    public PlayerGameEventProfileData gameEventProfile { get; set; } = new();

    public int trophyNum { get; set; }
    public int trophyHighest { get; set; }
    public List<PlayerTrophyRewardData> trophyOpenedList { get; set; } = [];
    public int pvpWin { get; set; }
    public int pvpLose { get; set; }
    public int pvpConsecWin { get; set; }
    public int pvpConsecWinHighest { get; set; }
    public int pveNum { get; set; }
    public int topWave { get; set; }
    public List<PlayerRankingPeriodData> rankingPeriodList { get; set; } = [];

    public static List<PlayerDiceData> StartingDice() =>
        [.. Enumerable.Range(1, UserData.TOTAL_NUMBER_OF_INIT_DICE).Select(diceId => new PlayerDiceData(diceId, 0, 0))];
}
