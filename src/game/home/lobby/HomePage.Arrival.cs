using System.Text.Json;
using Quillbrook.Game.Battle.Results;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private readonly Queue<Action> queuedOpenLoginBonusAction = [];
    private ResultData? resultData;

    /// <summary>Whether the login popups have had their one turn in this scene.</summary>
    public bool showLoginPopup { get; set; }

    /// <summary>Whether the popups that open as the player arrives in the lobby have all begun to close.</summary>
    public bool IsArrivalOver { get; private set; }

    private ResultData? TakeResult()
    {
        var stored = App.Preferences.GetString(UserData.MATCH_RESULT);
        if (stored == "")
            return null;
        App.Preferences.Set(UserData.MATCH_RESULT, "");
        try
        {
            return Json.Read<ResultData>(stored);
        }
        catch (JsonException error)
        {
            Log.Warn($"The stored match result is unreadable: {error.Message}");
            return null;
        }
    }

    /// <summary>Moves the displays back by what the last battle gave, so that it can be seen to arrive.</summary>
    private void PreRollResult()
    {
        resultData = TakeResult() is { } taken ? Shown(taken) : null;
        if (resultData is not { } result)
            return;
        topBar.UpdateLevel(-Math.Clamp(result.level, 0, Math.Max(topBar.level - 1, 0)));
        topBar.UpdateExpBar(Undo(result.trophy));
        topBar.UpdateCoinTxt(Undo(result.coin));
        topBar.UpdateGemTxt(Undo(result.gem));
        UpdatePvpTickets(Undo(result.pvpToken));
        UpdatePveTickets(Undo(result.pveToken));

        static int Undo(int change) => -Math.Max(change, 0);
    }

    // A room battle's master tells the guest what it gained, and may tell it anything: no display is moved back further
    // than to the first level, or to nothing, so that it counts up to the record again. The rank's popup follows the word.
    private ResultData Shown(ResultData result) => result with
    {
        trophy = Gain(result.trophy, topBar.exp),
        coin = Gain(result.coin, topBar.coin),
        gem = Gain(result.gem, topBar.gem),
        pvpToken = Gain(result.pvpToken, pvpBook.Tickets),
        pveToken = Gain(result.pveToken, pveBook.Tickets),
    };

    private static int Gain(int change, int shown) => change <= 0 ? change : Math.Min(change, Math.Max(shown, 0));

    private void CollectResult()
    {
        if (resultData is not { } result)
            return;
        resultData = null;
        Collect(result.trophy, topBar.CollectTrophy);
        Collect(result.coin, topBar.CollectCoin);
        Collect(result.gem, topBar.CollectGem);
        Collect(result.pvpToken, topBar.CollectPvpToken);
        Collect(result.pveToken, topBar.CollectPveToken);
        if (result.level != 0)
            ShowRankChange(result.level > 0, Player.level);

        static void Collect(int change, Action<int> collect)
        {
            if (change > 0)
                collect(change);
        }
    }

    /// <summary>Goes where the notification that the player came by leads; without one, to the day's login gifts.</summary>
    public void FollowPendingPushLink()
    {
        var link = App.Preferences.GetString(UserData.PENDING_PUSH_LINK);
        App.Preferences.Set(UserData.PENDING_PUSH_LINK, "");
        switch (link)
        {
            case "home_inbox": OpenInbox(); break;
            case "home_news": OpenNews(); break;
            case "home_trophy": OpenTrophyPanel(); break;
            case "home_skin": OpenSkinPanel(); break;
            case "home_login": OpenDailyBonusPanel(); break;
            case "home_arena": OpenRankArenaPanel(); break;
            case "home_newbie": OpenNewbieLoginPanel(); break;
            case "shop": menubar.ClickButton(PageTag.Shop); break;
            case "stone": menubar.ClickButton(PageTag.Ball); break;
            case "event": menubar.ClickButton(PageTag.Ranking); break;
            default: OpenLoginPanleOnStart(); break;
        }
    }

    private void OpenLoginPanleOnStart()
    {
        if (showLoginPopup)
            return;
        showLoginPopup = true;
        IsArrivalOver = false;
        if (Player.newbieLoginRewardList.Any(IsWaiting))
            OpenNewbieLoginPanel(SetLinkedOpenLoginPanel);
        else
            SetLinkedOpenLoginPanel();
    }

    private void SetLinkedOpenLoginPanel()
    {
        var data = LocalDataManager.Instance;
        if (data.specialLoginBonusDatas.Any(HasWaitingDay))
            queuedOpenLoginBonusAction.Enqueue(() => OpenSpecialLoginBonusPanel(TriggerQueuedLoginAction));
        foreach (var pass in data.IapPremiumPassDatas.Where(pass => pass.AnyRewardAvailableToCollect()))
            queuedOpenLoginBonusAction.Enqueue(() => OpenIapPremiumPassLoginPanel(pass, TriggerQueuedLoginAction));
        TriggerQueuedLoginAction();
    }

    private void TriggerQueuedLoginAction()
    {
        if (queuedOpenLoginBonusAction.TryDequeue(out var open))
            open();
        else
            IsArrivalOver = true;
    }
}
