using Quillbrook.Game.DevTools.Panels;
using Quillbrook.Protocol;

namespace Quillbrook.Game.DevTools.Admin;

/// <summary>
/// Each working row takes a pasted JSON text and performs one administrator's operation on the back end. The server refuses
/// them to anyone without the role, and the panel then says so.
/// </summary>
public sealed partial class AdminPanel : ToolPanel
{
    public AdminPanel()
        : base(Text("TOOL_ADMIN_TITLE"), closable: false)
    {
        restartButton = Tool(Text("TOOL_BTN_RESTART"), ButtonStyle.Primary, () => App.Scenes.Load(SceneNames.Launch));
        createPlayersItem = Pasted("TOOL_ROW_CREATE_PLAYERS", """[{"gameId":90000001,"name":"Tester","country":"jp","rank":5,"trophy":300,"pvpWin":4,"pvpLose":2,"aiLogic":1}]""");
        transferPlayerItem = Pasted("TOOL_ROW_TRANSFER_PLAYER", """{"oldUserId":10000001,"newUserId":10000002}""");
        sendNewsItem = Pasted("TOOL_ROW_SEND_NEWS", """{"title":{"en":"","jp":"","tc":""},"content":{...},"buttonTitle":{...},"link":""}""");
        sendMailItem = Pasted("TOOL_ROW_SEND_MAIL", """{"userIds":[10000001],"title":{...},"content":{...},"rewards":[],"notif":true}""");
        sendMultiMailItem = Pasted("TOOL_ROW_SEND_MULTI_MAIL", """{"list":[{"userIds":[],"title":{...},"content":{...},"rewards":[]}]}""");
        sendPublicMailItem = Pasted("TOOL_ROW_SEND_PUBLIC_MAIL", """{"title":{...},"content":{...},"rewards":[]}""");
        sendNotifItem = Pasted("TOOL_ROW_SEND_NOTIF", """{"userIds":[10000001],"notif":{"title":{...},"content":{...}}}""");
        sendNotifToAllItem = Pasted("TOOL_ROW_SEND_NOTIF_TO_ALL", """{"notif":{"title":{...},"content":{...},"link":""}}""");
        getPlayerEventRewardsItem = Row(ToolRow.Input(Text("TOOL_ROW_EVENT_REWARDS")));
        // The set-up rows come last: they are kept for their names, and their buttons do nothing.
        initDailyRewardsItem = Idle("TOOL_ROW_INIT_DAILY_REWARDS");
        initQuestKeysItem = Idle("TOOL_ROW_INIT_QUEST_KEYS");
        initDailyQuests1Item = Idle("TOOL_ROW_INIT_DAILY_QUESTS_1");
        initDailyQuests2Item = Idle("TOOL_ROW_INIT_DAILY_QUESTS_2");
        initAchievementQuestsItem = Idle("TOOL_ROW_INIT_ACHIEVEMENTS");
        mapAllPlayerIdsItem = Idle("TOOL_ROW_MAP_PLAYER_IDS");
        generalTestItem = Row(ToolRow.Action(Text("TOOL_ROW_GENERAL_TEST")));
    }

    public Button restartButton { get; }
    public ToolRow initDailyRewardsItem { get; }
    public ToolRow initQuestKeysItem { get; }
    public ToolRow initDailyQuests1Item { get; }
    public ToolRow initDailyQuests2Item { get; }
    public ToolRow initAchievementQuestsItem { get; }
    public ToolRow mapAllPlayerIdsItem { get; }
    public ToolRow generalTestItem { get; }
    public ToolRow createPlayersItem { get; }
    public ToolRow transferPlayerItem { get; }
    public ToolRow sendNewsItem { get; }
    public ToolRow sendMailItem { get; }
    public ToolRow sendMultiMailItem { get; }
    public ToolRow sendPublicMailItem { get; }
    public ToolRow sendNotifItem { get; }
    public ToolRow sendNotifToAllItem { get; }
    public ToolRow getPlayerEventRewardsItem { get; }

    /// <summary>The last message of an operation, as it was logged and shown.</summary>
    public string LastMessage { get; private set; } = "";

    private static int SignedInNumber => LocalDataManager.Instance.playerData.userId;

    protected override void Setup()
    {
        SetupActionItem(generalTestItem, () => { });
        SetupTextInputItem(createPlayersItem, text => Handle(createPlayersItem, "createPlayers", text, wrapped: true, CreatePlayers), holdsButton: true);
        SetupTextInputItem(transferPlayerItem, text => Handle(transferPlayerItem, "TransferPlayer", text, wrapped: false, TransferPlayer), holdsButton: true);
        SetupTextInputItem(sendNewsItem, text => Handle(sendNewsItem, "sendNotification", text, wrapped: false, SendNews), holdsButton: true);
        SetupTextInputItem(sendMailItem, text => Handle(sendMailItem, SendMailName, text, wrapped: false, order => SendMail(text, order, isPublic: false)), holdsButton: true);
        SetupTextInputItem(sendMultiMailItem, text => Handle(sendMultiMailItem, "sendMultiMail", text, wrapped: false, SendMultiMail), holdsButton: true);
        SetupTextInputItem(sendPublicMailItem, text => Handle(sendPublicMailItem, SendPublicMailName, text, wrapped: false, order => SendMail(text, order, isPublic: true)), holdsButton: true);
        SetupTextInputItem(sendNotifItem, text => Handle(sendNotifItem, "sendNotif", text, wrapped: false, order => SendNotif("sendNotif", order)), holdsButton: true);
        SetupTextInputItem(sendNotifToAllItem, text => Handle(sendNotifToAllItem, "sendNotifToAll", text, wrapped: false, order => SendNotif("sendNotifToAll", order)), holdsButton: true);
        SetupInputItem(getPlayerEventRewardsItem, _ => { });
    }

    private ToolRow Idle(string key)
    {
        var row = Row(ToolRow.Action(Text(key)));
        row.AddButton.Interactable = false;
        return row;
    }

    private ToolRow Pasted(string key, string example) => Row(ToolRow.RichInput(Text(key), example));

    /// <summary>
    /// Runs one operation under the spinner, and always frees the row's button. An empty text sends nothing. A refusal of the
    /// server is told as such, and so is a record that cannot be read; an operation that yields no message shows none.
    /// </summary>
    /// <param name="wrapped">Whether the text is an array, read as the "data" of an object around it.</param>
    private void Handle(ToolRow row, string name, string text, bool wrapped, Func<JsonTree, Task<string?>> operation)
    {
        if (text == "")
        {
            row.AddButton.Interactable = true;
            return;
        }
        Perform().Forget();

        async Task Perform()
        {
            var spinner = ConnectionLoadingUI.Instance;
            spinner.Enable(true);
            string? message;
            try
            {
                var json = wrapped ? "{\"data\":" + text + "}" : text;
                if (wrapped)
                    Log.Info(json);
                var order = JsonTree.Parse(json);
                message = order.Exists ? await operation(order) : $"{name} failed: the text is not JSON";
            }
            catch (BackendException error)
            {
                message = Refusal(name, error.Status) ?? $"{name} failed: {error.Message}";
            }
            catch (FormatException error)
            {
                // A player's record that the game cannot read, such as the source of a transfer, is told and left as it is.
                message = $"{name} failed: {error.Message}";
            }
            finally
            {
                spinner.Enable(false);
                row.AddButton.Interactable = true;
            }
            if (message is not null)
                Show(message);
        }
    }

    private void Show(string message)
    {
        Log.Info(message);
        LastMessage = message;
        AlertPanel.Show(this, message);
    }
}
