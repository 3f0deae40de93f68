/*
 * Connects the battle cheat rows to stored switches and to the running battle. Setup gives each
 * row its key and handlers through Number, Switch, OnOff, Stepped or Toggled; a click then reads
 * the stored value, steps it, stores the result and, except in OnOff, passes it to a callback. A
 * callback that keeps a range runs after that first store, so it has to store its corrected value
 * again. The rows keep no number of their own: each click starts from Preferences.
 */
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.DevTools.Panels;

namespace Quillbrook.Game.DevTools.Cheats;

public sealed partial class DebugPanel
{
    private const int BossCount = 5;
    private const float PanelChainDefault = 1;

    protected override void Setup()
    {
        // A controller set from outside before Setup wins over the shared instance. This must come
        // before the Stepped rows, whose callbacks use it at once.
        skillController ??= PlayerSkillController.Instance;
        Number(enableBufferDiceItem, UserData.ENABLE_BUFFER_DICE, 1, value => Tray(enableBufferDiceItem, UserData.ENABLE_BUFFER_DICE, value, Hud?.bufferDeck));
        Number(enableRemoveDiceItem, UserData.ENABLE_REMOVE_DICE, 1, value => Tray(enableRemoveDiceItem, UserData.ENABLE_REMOVE_DICE, value, Hud?.removeDeck));
        Switch(playerDiceSPItem, UserData.PLAYER_DICE_SP_INFINITE_TAG, value => playerGameBoardManager.enableInfinitySP = value > 0);
        OnOff(enableBossTagItem, UserData.ENABLE_BOSS_TAG);
        Number(bossTagItem, UserData.BOSS_TAG, 1, BossTag);
        Stepped(playerSkillModeItem, UserData.PLAYER_SKILL_CONTROL_MODE_TAG, UserData.PLAYER_SKILL_CONTROL_MODE_TAG.Default, SkillMode);
        Number(playerSkillChainMinumItem, UserData.PLAYER_SKILL_CHAIN_NUMBER_TAG, 1, ChainLength, PanelChainDefault);
        Switch(playerSkillSPControlItem, UserData.PLAYER_SKILL_SP_INFINITE_TAG, InfiniteMana);
        foreach (var (slot, row) in campSkills.Index())
            Stepped(row, UserData.CAMP_SKILL_TAG[slot], 0, value => CampSkill(slot, value));
        Number(criticalRateItem, UserData.CRITICAL_RATE_TAG, 0.01f, value => playerGameBoardManager.criticalRate = AtLeastZero(criticalRateItem, UserData.CRITICAL_RATE_TAG, value));
        Number(criticalDamageItem, UserData.CRITICAL_DAMAGE_TAG, 1, value => playerGameBoardManager.criticalDamage = AtLeastZero(criticalDamageItem, UserData.CRITICAL_DAMAGE_TAG, value));
        Number(endlessItem, UserData.ENDLESS_TAG, 1, Endless);
        Toggled(enablePveNoDamageItem, UserData.ENABLE_PVE_NO_DAMAGE, _ => { });
        Toggled(enableSpawnFirstDiceItem, UserData.SPAWN_FIRST_DICE_TAG, _ => { });
        Toggled(enablePingItem, UserData.ENABLE_PING, value => Hud?.pingText?.Active = value == 1);
    }

    private static float Stored(DevSwitch key, float fallback) => Preferences.GetFloat(key.Key, fallback);

    private static string Enabled(float value) => value > 0 ? Enable : Disable;

    /// <summary>
    /// A step past either end comes out at the other: -1 gives 1 and 2 gives 0, while 0 to 1 stays
    /// as it is.
    /// </summary>
    private static float Wrapped(float value) => value < 0 ? 1 : value > 1 ? 0 : value;

    private static void Store(ToolRow row, DevSwitch key, float value, string shown)
    {
        Preferences.Set(key.Key, value);
        row.ValueText.Text = shown;
        DebugCommon.Debug($"{key.Key} = {ToolRow.Shown(value)}");
    }

    /// <summary>
    /// Shows the stored value without calling changed, so Setup alone does not touch the battle
    /// through these rows; only a click does.
    /// </summary>
    private static void Number(ToolRow row, DevSwitch key, float step, Action<float> changed, float? fallback = null)
    {
        var defaultValue = fallback ?? key.Default;
        row.ValueText.Text = ToolRow.Shown(Stored(key, defaultValue));
        row.AddButton.Clicked = () => Step(step);
        row.SubButton?.Clicked = () => Step(-step);

        void Step(float by)
        {
            var value = ToHundredths(Stored(key, defaultValue) + by);
            Store(row, key, value, ToolRow.Shown(value));
            changed(value);
        }
    }

    /// <summary>
    /// Counts up by 1 and wraps: 0 gives 1, then 1 + 1 = 2 wraps to 0. Only the plus is wired,
    /// since one button reaches both states.
    /// </summary>
    private static void Switch(ToolRow row, DevSwitch key, Action<float> changed)
    {
        row.ValueText.Text = Enabled(Stored(key, key.Default));
        row.AddButton.Clicked = () =>
        {
            var value = Wrapped(ToHundredths(Stored(key, key.Default) + 1));
            Store(row, key, value, Enabled(value));
            changed(value);
        };
    }

    /// <summary>
    /// The remainder does the wrapping here: (1 + 1) % 2 = 0. There is no callback, so a click only
    /// stores.
    /// </summary>
    private static void OnOff(ToolRow row, DevSwitch key)
    {
        row.ValueText.Text = Enabled(Stored(key, key.Default));
        row.AddButton.Clicked = () =>
        {
            var value = (Stored(key, key.Default) + 1) % 2;
            Store(row, key, value, Enabled(value));
        };
    }

    /// <summary>A mode or a skill: the callback keeps the value in range and shows its name.</summary>
    private static void Stepped(ToolRow row, DevSwitch key, float defaultValue, Action<float> changed)
    {
        // Unlike Number, this runs the callback during Setup too, because the callback alone
        // writes the row's text. It also brings the controller in line with the stored value.
        changed(Stored(key, defaultValue));
        row.AddButton.Clicked = () => Step(1);
        row.SubButton?.Clicked = () => Step(-1);

        void Step(float by)
        {
            var value = ToHundredths(Stored(key, defaultValue) + by);
            Preferences.Set(key.Key, value);
            changed(value);
        }
    }

    /// <summary>A number row whose plus tells whether the switch is on.</summary>
    private static void Toggled(ToolRow row, DevSwitch key, Action<float> changed)
    {
        row.AddButton.Caption = Enabled(Stored(key, key.Default));
        Number(row, key, 1, value =>
        {
            // Number has already stored and shown the raw step, such as 2, so the wrapped 0 is
            // stored over it.
            value = Wrapped(value);
            Store(row, key, value, ToolRow.Shown(value));
            row.AddButton.Caption = Enabled(value);
            changed(value);
        });
    }

    private static void Tray(ToolRow row, DevSwitch key, float value, Node? tray)
    {
        if (value is >= 0 and <= 1)
            return;
        value = Wrapped(value);
        tray?.Active = value > 0;
        Store(row, key, value, ToolRow.Shown(value));
    }

    private static float AtLeastZero(ToolRow row, DevSwitch key, float value)
    {
        // The negative value is already stored by now, so 0 must replace it: 0 - 0.01 = -0.01 ends
        // as 0.
        if (value < 0)
            Store(row, key, value = 0, ToolRow.Shown(0));
        return value;
    }

    private void BossTag(float value)
    {
        if (value is >= 0 and < BossCount)
            return;
        // A step down from 0 gives -1 and lands on 4; a step up from 4 gives 5 and lands on 0.
        value = value < 0 ? BossCount - 1 : 0;
        Store(bossTagItem, UserData.BOSS_TAG, value, ToolRow.Shown(value));
        if (Driver is not { } driver)
            return;
        driver.bossTag = (int)value;
        driver.changeBossTag();
    }

    private void SkillMode(float value)
    {
        value = Wrapped(value);
        Preferences.Set(UserData.PLAYER_SKILL_CONTROL_MODE_TAG.Key, value);
        var mode = (SkillControlMode)(int)value;
        playerSkillModeItem.ValueText.Text = $"{mode}";
        skillController?.controlMode = mode;
    }

    private void ChainLength(float value)
    {
        value = AtLeastZero(playerSkillChainMinumItem, UserData.PLAYER_SKILL_CHAIN_NUMBER_TAG, value);
        playerSkillChainMinumItem.ValueText.Text = $"{(int)value}";
        skillController?.minumChainList = (int)value;
    }

    private void InfiniteMana(float value)
    {
        if (skillController is not { } controller)
            return;
        controller.infinitySkillMana = value > 0;
        // Leaves the amount of mana as it is; any effect comes from the property's setter, so this
        // stays after the flag is set.
        controller.playerSkillMana = controller.playerSkillMana;
    }

    private void CampSkill(int slot, float value)
    {
        var camp = Camps[slot];
        // Needs a camp with at least one skill. With three skills, -1 gives 2 and 3 gives 0.
        var index = value < 0 ? camp.Count - 1 : value >= camp.Count ? 0 : (int)value;
        if (index != value)
            Preferences.Set(UserData.CAMP_SKILL_TAG[slot].Key, index);
        campSkills[slot].ValueText.Text = camp[index].skillName;
        // A skill that is already in the slot is not set up again, which matters because Setup
        // also calls this with the stored value.
        if (skillController is { } controller && controller.playerSkills[slot].Definition != camp[index])
            controller.initSkills(slot, camp[index]);
    }

    private void Endless(float value)
    {
        // This row stops at its ends instead of wrapping: 2 becomes 1 and -1 becomes 0.
        value = Maths.Clamp(value, 0, 1);
        Store(endlessItem, UserData.ENDLESS_TAG, value, ToolRow.Shown(value));
        Driver?.gameEndless = value > 0;
    }
}
