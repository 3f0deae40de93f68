/*
 * Builds the Home scene's tool panel and connects its rows to their actions. The constructor makes
 * the buttons and rows; Setup then loads the test clips and gives the rows their keys, defaults,
 * steps and callbacks. Stepped values and switches are kept in Preferences, apart from the bot's
 * number; input rows hand the text of their field to a handler. Resets and unlocks of items, dice
 * and decks go through ThenRestart, which loads the launch scene once they are done.
 */
using Quillbrook.Game.Data.Auth;

namespace Quillbrook.Game.DevTools.Panels;

/// <summary>The Home scene's tools: test values kept on the device, changes to the signed-in player, and a chest tally.</summary>
public sealed partial class HomeSceneDebugPanel : ToolPanel
{
    private const string TestClipsFolder = "Sound/SFX/Spellbook/Test";

    /// <summary>
    /// Empty until Setup. The sound row reads this field at the click and stops at a count of 0,
    /// before the count is used as a divisor.
    /// </summary>
    private IReadOnlyList<Sound> testClips = [];

    // The bot's index keeps its own bounds, so a step waits here for the callback to bring it in range.
    private int pendingAiIndex;

    /// <summary>
    /// Gives the three tool buttons their actions but leaves the rows without any until Setup. At
    /// the end it turns off the buttons of the three rows whose callbacks do nothing.
    /// </summary>
    public HomeSceneDebugPanel()
        : base(Text("TOOL_HOME_TITLE"))
    {
        restartButton = Tool(Text("TOOL_BTN_RESTART"), ButtonStyle.Primary, () => App.Scenes.Load(SceneNames.Launch));
        adminButton = Tool(Text("TOOL_BTN_ADMIN"), ButtonStyle.Event, () => App.Scenes.Load(SceneNames.Admin));
        logoutButton = Tool(Text("TOOL_BTN_LOGOUT"), ButtonStyle.Danger, AuthService.Logout);
        sfxObject = Row(ToolRow.Sound(Text("TOOL_ROW_REVEAL_SOUND")));
        levelObject = Row(ToolRow.Value(Text("TOOL_ROW_LEVEL")));
        trophyNumObject = Row(ToolRow.Value(Text("TOOL_ROW_TROPHIES")));
        aiObject = Row(ToolRow.Value(Text("TOOL_ROW_BOT")));
        matchOrAdsMethodObject = Row(ToolRow.Value(Text("TOOL_ROW_MATCH_OR_ADS")));
        autoAsignAIWaitTimeObject = Row(ToolRow.Value(Text("TOOL_ROW_BOT_WAIT")));
        bossTagItem = Row(ToolRow.Value(Text("TOOL_ROW_BOSS_NUMBER")));
        enableAutoAsignAIObject = Row(ToolRow.Switch(Text("TOOL_ROW_BOT_FROM_RECORD")));
        enableBossTagItem = Row(ToolRow.Switch(Text("TOOL_ROW_CHOSEN_BOSS")));
        enableBossTestObject = Row(ToolRow.Switch(Text("TOOL_ROW_BOSS_TEST")));
        enableMatchTeamTierObject = Row(ToolRow.Switch(Text("TOOL_ROW_TEAM_TIER")));
        enableInfinitePvePlayObject = Row(ToolRow.Switch(Text("TOOL_ROW_INFINITE_COOP")));
        enableTestPvePlayCountObject = Row(ToolRow.Switch(Text("TOOL_ROW_COOP_COUNT")));
        enableDebugLogObject = Row(ToolRow.Switch(Text("TOOL_ROW_DEBUG_LOG")));
        funcItemsObject = Row(ToolRow.Action(Text("TOOL_ROW_RESET_ITEMS")));
        UnlockAllDiceObject = Row(ToolRow.Action(Text("TOOL_ROW_UNLOCK_DICE")));
        ResetAllDiceObject = Row(ToolRow.Action(Text("TOOL_ROW_RESET_DICE")));
        ResetAllTeamObject = Row(ToolRow.Action(Text("TOOL_ROW_RESET_DECKS")));
        generalTestObject = Row(ToolRow.Action(Text("TOOL_ROW_GENERAL_TEST")));
        getSupplementSpellbookObject = Row(ToolRow.Action(Text("TOOL_ROW_SUPPLEMENT_BOOK")));
        refreshDailyStoreObject = Row(ToolRow.Action(Text("TOOL_ROW_REFRESH_STORE")));
        userNameObject = Row(ToolRow.Input(Text("TOOL_ROW_RENAME")));
        countMailObject = Row(ToolRow.Input(Text("TOOL_ROW_COUNT_MAIL")));
        sendMailObject = Row(ToolRow.Input(Text("TOOL_ROW_SEND_MAIL")));
        deleteMailObject = Row(ToolRow.Input(Text("TOOL_ROW_DELETE_MAIL")));
        serverRegionObject = Row(ToolRow.Input(Text("TOOL_ROW_SERVER_REGION")));
        unlinkAccObject = Row(ToolRow.Input(Text("TOOL_ROW_UNLINK")));
        // The sample has the shape that TestPlayers reads: an array of objects, which ListIn wraps
        // as the data member of an object before parsing. It has serverRegion beside country
        // because CreatePlayers takes the region from that member.
        createPlayerObject = Row(ToolRow.RichInput(Text("TOOL_ROW_CREATE_PLAYERS"), """[{"gameId":90000001,"name":"Tester","country":"jp","serverRegion":"jp","rank":5,"trophy":300,"aiLogic":1}]"""));
        fpsControl = Row(ToolRow.FrameRate(Text("TOOL_ROW_FRAME_RATE")));
        tutorialAiWaitTime = Row(ToolRow.Value(Text("TOOL_ROW_TUTORIAL_WAIT")));
        kingThorSkillMultiplierObject = Row(ToolRow.Input(Text("TOOL_ROW_SKILL_MULTIPLIER")));
        openSpellBookObject = Row(ToolRow.Input(Text("TOOL_ROW_CHEST_TALLY")));
        foreach (var idle in new[] { generalTestObject, sendMailObject, deleteMailObject })
            idle.AddButton.Interactable = false;
    }

    public Button restartButton { get; }
    public Button adminButton { get; }
    public Button logoutButton { get; }

    public ToolRow sfxObject { get; }
    public ToolRow levelObject { get; }
    public ToolRow trophyNumObject { get; }
    public ToolRow aiObject { get; }
    public ToolRow matchOrAdsMethodObject { get; }
    public ToolRow autoAsignAIWaitTimeObject { get; }
    public ToolRow bossTagItem { get; }
    public ToolRow enableAutoAsignAIObject { get; }
    public ToolRow enableBossTagItem { get; }
    public ToolRow enableBossTestObject { get; }
    public ToolRow enableMatchTeamTierObject { get; }
    public ToolRow enableInfinitePvePlayObject { get; }
    public ToolRow enableTestPvePlayCountObject { get; }
    public ToolRow enableDebugLogObject { get; }
    public ToolRow funcItemsObject { get; }
    public ToolRow UnlockAllDiceObject { get; }
    public ToolRow ResetAllDiceObject { get; }
    public ToolRow ResetAllTeamObject { get; }
    public ToolRow generalTestObject { get; }
    public ToolRow getSupplementSpellbookObject { get; }
    public ToolRow refreshDailyStoreObject { get; }
    public ToolRow userNameObject { get; }
    public ToolRow countMailObject { get; }
    public ToolRow sendMailObject { get; }
    public ToolRow deleteMailObject { get; }
    public ToolRow serverRegionObject { get; }
    public ToolRow unlinkAccObject { get; }
    public ToolRow createPlayerObject { get; }
    public ToolRow fpsControl { get; }
    public ToolRow tutorialAiWaitTime { get; }
    public ToolRow kingThorSkillMultiplierObject { get; }
    public ToolRow openSpellBookObject { get; }

    /// <summary>The sound row's clip, which starts at the first whatever name is stored.</summary>
    public int testClipsOrder { get; private set; }

    /// <summary>The last text that a row wrote into its field, or showed.</summary>
    public string LastMessage { get; private set; } = "";

    protected override void Setup()
    {
        testClips = Sfx.LoadAll(TestClipsFolder);
        SetupSfxItem(sfxObject, UserData.GET_STONE_SFX_TAG, 1);
        // Whole numbers here, since Level reads the key with GetInt; the other calls of
        // SetupValueItem pass floats.
        SetupValueItem(levelObject, UserData.PLAYER_LEVEL_TAG.Key, 0, 1, Level);
        // Steps by 10, with only a lower end: from 0 a step down gives -10, which Trophies sets
        // back to 0 before it saves.
        SetupValueItem(trophyNumObject, UserData.TROPHY_NUM_TAG.Key, 0f, 10f, Trophies);
        // No key is passed: the number lives in EnemyAIManager, and Bot wraps it there.
        SetupEnemyAIItem(aiObject, 1, Bot);
        // A choice between 0 and 1 that wraps both ways: 1 + 1 = 2 goes to 0, and 0 - 1 = -1 goes
        // to 1.
        SetupValueItem(matchOrAdsMethodObject, UserData.MATCH_OR_ADS_METHOD.Key, 0f, 1f, () => Wrap(matchOrAdsMethodObject, UserData.MATCH_OR_ADS_METHOD, 0, 1));
        // The callback keeps only the lower end, so it sets no upper limit on the wait.
        SetupValueItem(autoAsignAIWaitTimeObject, UserData.AUTO_ASIGN_AI_WAIT_TIME.Key, 15f, 1f, () => NotBelowZero(autoAsignAIWaitTimeObject, UserData.AUTO_ASIGN_AI_WAIT_TIME));
        SetupValueItem(bossTagItem, UserData.BOSS_TAG.Key, 0f, 1f, BossNumber);
        Switch(enableAutoAsignAIObject, UserData.ENABLE_AUTO_ASIGN_AI);
        Switch(enableBossTagItem, UserData.ENABLE_BOSS_TAG);
        Switch(enableBossTestObject, UserData.ENABLE_BOSS_TEST);
        Switch(enableMatchTeamTierObject, UserData.ENABLE_MATCH_TEAM_TIER);
        Switch(enableInfinitePvePlayObject, UserData.ENABLE_INFINITE_PVE_PLAY);
        Switch(enableTestPvePlayCountObject, UserData.ENABLE_TEST_PVE_PLAY_COUNT);
        // Not wired through Switch, because a change must also reach DebugCommon, which holds its
        // own copy of the setting.
        SetupDebugLogItem(enableDebugLogObject);
        // The lambda delays the whole expression, so the manager is looked up at the click and not
        // during Setup.
        SetupActionItem(funcItemsObject, () => ThenRestart(LocalDataManager.Instance.ResetFuncItem));
        SetupActionItem(UnlockAllDiceObject, () => ThenRestart(DiceManager.Instance.UnlockAllDice));
        // The decks are reset after the dice, and a single restart follows both.
        SetupActionItem(ResetAllDiceObject, () => ThenRestart(DiceManager.Instance.ResetAllDice, DiceManager.Instance.ResetAllTeam));
        SetupActionItem(ResetAllTeamObject, () => ThenRestart(DiceManager.Instance.ResetAllTeam));
        // The callback is empty and the constructor has turned this row's button off; the two rows
        // for sending and deleting mail are handled the same way.
        SetupActionItem(generalTestObject, () => { });
        SetupActionItem(getSupplementSpellbookObject, WatchForSupplementBook);
        // The callback cannot be awaited, so the task is started and let go. RefreshDailyStore
        // itself closes the panel and restarts once its await is over.
        SetupActionItem(refreshDailyStoreObject, () => RefreshDailyStore().Forget());
        SetupInputItem(userNameObject, text => Rename(text).Forget());
        SetupInputItem(countMailObject, text => CountMails(text).Forget());
        SetupInputItem(sendMailObject, _ => { });
        SetupInputItem(deleteMailObject, _ => { });
        // Shows the stored region, or the default one when none is stored, so the field does not
        // start out blank for lack of a choice.
        serverRegionObject.ValueInput?.Text = Preferences.GetString(UserData.GAME_SERVER_REGION, PlayerData.DefaultRegion);
        SetupInputItem(serverRegionObject, ServerRegion);
        SetupInputItem(unlinkAccObject, text => Unlink(text).Forget());
        SetupTextInputItem(createPlayerObject, text => CreatePlayers(text).Forget());
        SetupFPSControl(fpsControl, UserData.FPS_CONTROL_TAG);
        // 0.25 stands twice and must stay the same in both places: Restore writes its own copy
        // when nothing is stored under the key. The callback checks no range.
        SetupValueItem(tutorialAiWaitTime, UserData.TUTORIAL_WAIT_TIME_TAG.Key, 0.25f, 1f, () => Restore(UserData.TUTORIAL_WAIT_TIME_TAG, 0.25f));
        SetupInputItem(kingThorSkillMultiplierObject, SkillMultiplier);
        SetupInputItem(openSpellBookObject, ChestTally);
    }

    /// <summary>
    /// Starts from the key's own default. With null as the callback, a click has no handler here
    /// that acts on the new value, so its effect depends on code that reads the key.
    /// </summary>
    private static void Switch(ToolRow row, DevSwitch key) => SetupTriggerItem(row, key.Key, key.Default, 1, null);

    /// <summary>
    /// Runs the actions in the given order and loads the launch scene last. An exception in one
    /// skips the rest and the restart. They are plain Actions, so asynchronous work started in one
    /// would not be waited for; RefreshDailyStore does its own restart for that reason.
    /// </summary>
    private void ThenRestart(params Action[] actions)
    {
        foreach (var action in actions)
            action();
        App.Scenes.Load(SceneNames.Launch);
    }
}
