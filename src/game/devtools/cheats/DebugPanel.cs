/*
 * Builds the battle's cheat panel and holds what its rows act on. The constructor only makes the
 * two buttons and the rows; Setup later fills in values and click handlers, so skillController can
 * be set in between. The board manager is passed in and stays fixed, while the HUD and the battle
 * driver are looked up at each use. Either of those may be null, and the callbacks then skip the
 * step that needs it.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Battle.Controls;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.DevTools.Panels;

namespace Quillbrook.Game.DevTools.Cheats;

/// <summary>
/// The battle's cheats. Each row stores its switch at once; some also change the running battle, and the rest are read when
/// the next battle, or the next part of this one, starts.
/// </summary>
public sealed partial class DebugPanel : ToolPanel
{
    public DebugPanel(GameBoardManager playerGameBoardManager)
        : base(Text("TOOL_BATTLE_TITLE"))
    {
        this.playerGameBoardManager = playerGameBoardManager;
        restartBtn = Tool(Text("TOOL_BTN_RESTART"), ButtonStyle.Primary, () => App.Scenes.Load(SceneNames.Launch));
        logoutBtn = Tool(Text("TOOL_BTN_LOGOUT"), ButtonStyle.Danger, AuthService.Logout);
        enableBufferDiceItem = Row(ToolRow.Value(Text("TOOL_ROW_BUFFER_DICE")));
        enableRemoveDiceItem = Row(ToolRow.Value(Text("TOOL_ROW_REMOVE_DICE")));
        // Stepper rows are wired by Switch and OnOff, which set only the plus; Value rows also get
        // a minus handler where they have that button.
        playerDiceSPItem = Row(ToolRow.Stepper(Text("TOOL_ROW_INFINITE_SP")));
        enableBossTagItem = Row(ToolRow.Stepper(Text("TOOL_ROW_CHOSEN_BOSS")));
        bossTagItem = Row(ToolRow.Value(Text("TOOL_ROW_BOSS_NUMBER")));
        playerSkillModeItem = Row(ToolRow.Value(Text("TOOL_ROW_SKILL_MODE")));
        playerSkillChainMinumItem = Row(ToolRow.Value(Text("TOOL_ROW_SKILL_CHAIN")));
        playerSkillSPControlItem = Row(ToolRow.Stepper(Text("TOOL_ROW_INFINITE_MANA")));
        // One row for each slot. CampSkill uses a row's position as the index of its key, its camp
        // and the controller's skill, so the order must stay that of the slots.
        campSkills = [.. Enumerable.Range(0, PlayerSkillController.Slots).Select(i => Row(ToolRow.Value(TextAt("TOOL_ROW_CAMP_SKILL", i))))];
        criticalRateItem = Row(ToolRow.Value(Text("TOOL_ROW_CRITICAL_RATE")));
        criticalDamageItem = Row(ToolRow.Value(Text("TOOL_ROW_CRITICAL_DAMAGE")));
        endlessItem = Row(ToolRow.Value(Text("TOOL_ROW_ENDLESS")));
        enablePveNoDamageItem = Row(ToolRow.Toggled(Text("TOOL_ROW_NO_DAMAGE")));
        enableSpawnFirstDiceItem = Row(ToolRow.Toggled(Text("TOOL_ROW_FIRST_DICE")));
        enablePingItem = Row(ToolRow.Toggled(Text("TOOL_ROW_PING")));
    }

    public Button restartBtn { get; }
    public Button logoutBtn { get; }

    public GameBoardManager playerGameBoardManager { get; }

    /// <summary>Null in a battle without camp skills; the skill rows then only store.</summary>
    public PlayerSkillController? skillController { get; set; }

    public ToolRow enableBufferDiceItem { get; }
    public ToolRow enableRemoveDiceItem { get; }
    public ToolRow playerDiceSPItem { get; }
    public ToolRow enableBossTagItem { get; }
    public ToolRow bossTagItem { get; }
    public ToolRow playerSkillModeItem { get; }
    public ToolRow playerSkillChainMinumItem { get; }
    public ToolRow playerSkillSPControlItem { get; }
    public IReadOnlyList<ToolRow> campSkills { get; }
    public ToolRow criticalRateItem { get; }
    public ToolRow criticalDamageItem { get; }
    public ToolRow endlessItem { get; }
    public ToolRow enablePveNoDamageItem { get; }
    public ToolRow enableSpawnFirstDiceItem { get; }
    public ToolRow enablePingItem { get; }

    /// <summary>
    /// Read anew at each use, so no callback holds on to an instance from the time of Setup.
    /// </summary>
    private static UIManager? Hud => UIManager.Instance;
    private static GameManager? Driver => GameManager.Instance;

    /// <summary>
    /// The outer index is the camp slot. Without a controller the definitions are loaded again at
    /// each read, so the rows can still show skill names; CampSkill therefore reads this once per
    /// call.
    /// </summary>
    private IReadOnlyList<IReadOnlyList<CampSkillDefinition>> Camps =>
        (skillController?.container ?? new PlayerSkillsContainer(CampSkillDefinition.LoadAll(App.Assets))).skillsListWithType;
}
