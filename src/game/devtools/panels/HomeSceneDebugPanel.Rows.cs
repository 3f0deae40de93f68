/*
 * Carries out what the home panel's rows do after a click or an entered text. The callbacks for
 * stepped values take no argument: they read the value back from Preferences, bring it in range
 * and store it again through Show, so the step must be stored before they run. The bot row is
 * different, as its step waits in pendingAiIndex. Text handlers get the field's content, and Say
 * keeps their outcome in LastMessage.
 */
using System.Globalization;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.DevTools.Admin;
using Quillbrook.Game.DevTools.Cheats;
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.DevTools.Panels;

public sealed partial class HomeSceneDebugPanel
{
    private const int TopLevel = 19;
    private const int BossCount = 5;
    /// <summary>
    /// Also the divisor in Tally, so the shown rate holds only for totals made from this many
    /// rolls: 25 entries give 25 / 1000 = 0.025.
    /// </summary>
    private const int TallyRolls = 1000;
    /// <summary>
    /// Turns a stored frame rate into a slider position: 60 / 300 = 0.2.
    /// </summary>
    private const float FrameRateScale = 300;

    private void SetupSfxItem(ToolRow item, string key, int step)
    {
        item.ValueText.Text = Preferences.GetString(key);
        item.AddButton.Clicked = () =>
        {
            // With no clip to choose from, the row keeps what it shows.
            if (testClips.Count == 0)
                return;
            // With three clips and step 1 the order runs 0, 1, 2, 0, so the first click picks the
            // second clip. A negative step could give a negative index, as % keeps the sign.
            testClipsOrder = (testClipsOrder + step) % testClips.Count;
            var name = testClips[testClipsOrder].Name;
            item.ValueText.Text = name;
            Preferences.Set(key, name);
        };
    }

    private void SetupEnemyAIItem(ToolRow item, int step, ValueItemCallback callback)
    {
        item.ValueText.Text = $"{Bots.aiNumber}";
        item.AddButton.Clicked = () => ChangeAIOnClick(step, callback);
        item.SubButton?.Clicked = () => ChangeAIOnClick(-step, callback);
    }

    private static EnemyAIManager Bots => EnemyAIManager.Instance;

    private void ChangeAIOnClick(int step, ValueItemCallback callback)
    {
        pendingAiIndex = Bots.aiNumber + step;
        callback();
    }

    private void Bot()
    {
        // Tutorial profiles are left out of the count. With ten others, last is 9: a step to 10
        // gives 0 and a step to -1 gives 9.
        var last = Bots.aiSets.Count(profile => !profile.IsForTutorial) - 1;
        Bots.aiNumber = pendingAiIndex < 0 ? last : pendingAiIndex > last ? 0 : pendingAiIndex;
        aiObject.ValueText.Text = $"{Bots.aiNumber}";
    }

    private void SetupDebugLogItem(ToolRow item)
    {
        var key = UserData.ENABLE_DEBUG_LOG.Key;
        item.AddButton.Caption = Preferences.GetInt(key) > 0 ? Enable : Disable;
        item.AddButton.Clicked = () =>
        {
            var value = Preferences.GetInt(key) + 1 > 1 ? 0 : 1;
            // Must be stored before InitDebugLog, which reads it from Preferences. The log also
            // needs a dev run, so the caption shows the stored switch, not whether the log is on.
            Preferences.Set(key, value);
            item.AddButton.Caption = value > 0 ? Enable : Disable;
            DebugCommon.InitDebugLog();
        };
    }

    private static void SetupFPSControl(ToolRow item, DevSwitch key)
    {
        var value = Preferences.GetInt(key.Key, (int)key.Default);
        item.ValueText.Text = $"{value}";
        item.Slider?.Value = value / FrameRateScale;
        item.Slider?.Changed = _ => ChangeFpsControl();
    }

    // The row only shows the frame rate; the game keeps to its own.
    private static void ChangeFpsControl() { }

    private void Level()
    {
        var level = Preferences.GetInt(UserData.PLAYER_LEVEL_TAG.Key);
        // 20 becomes 0 and -1 becomes 19. The corrected level goes into the local as well, so the
        // manager below gets the same number that is stored.
        if (level is < 0 or > TopLevel)
            Show(levelObject, UserData.PLAYER_LEVEL_TAG, level = level < 0 ? TopLevel : 0);
        SpellBookManager.Instance.level = level;
    }

    private void Trophies()
    {
        var trophies = NotBelowZero(trophyNumObject, UserData.TROPHY_NUM_TAG);
        LocalDataManager.Instance.SaveTrophyNum((int)trophies);
    }

    private void BossNumber()
    {
        var value = Preferences.GetFloat(UserData.BOSS_TAG.Key);
        if (value is >= 0 and < BossCount)
            return;
        // The home scene has no battle driver, so the number is only stored.
        Show(bossTagItem, UserData.BOSS_TAG, value < 0 ? BossCount - 1 : 0);
    }

    private static void Wrap(ToolRow row, DevSwitch key, float low, float high)
    {
        var value = Preferences.GetFloat(key.Key, key.Default);
        if (value < low)
            Show(row, key, high);
        else if (value > high)
            Show(row, key, low);
    }

    /// <summary>
    /// Returns the value that holds after the correction, so Trophies can save it: a stored -10 is
    /// replaced by 0 and 0 is returned.
    /// </summary>
    private static float NotBelowZero(ToolRow row, DevSwitch key)
    {
        var value = Preferences.GetFloat(key.Key, key.Default);
        if (value >= 0)
            return value;
        Show(row, key, 0f);
        return 0;
    }

    private static void Restore(DevSwitch key, float defaultValue) =>
        Preferences.Set(key.Key, Preferences.GetFloat(key.Key, defaultValue));

    /// <summary>
    /// The argument's type picks the overload: 0f keeps NotBelowZero on this one, while Level's int
    /// goes to the other and is stored as an int.
    /// </summary>
    private static void Show(ToolRow row, DevSwitch key, float value)
    {
        row.ValueText.Text = ToolRow.Shown(value);
        Preferences.Set(key.Key, value);
    }

    private static void Show(ToolRow row, DevSwitch key, int value)
    {
        row.ValueText.Text = $"{value}";
        Preferences.Set(key.Key, value);
    }

    private void WatchForSupplementBook() =>
        AdsManager.Instance.showRewardedAd(AdPlacements.SupplementSpellbook, result =>
        {
            Log.Info($"HomePage OnRewardedAd adName: {result.adName} status: {result.status}");
            // The chest needs both this ad's name and the status of an earned reward; any other
            // result ends here with only the log line.
            if (result.adName != AdPlacements.SupplementSpellbook || result.status != RewardedAdResult.Status.SHOW_AD_AND_EARED_REWARD)
                return;
            var book = SpellBookManager.Instance.GetChestRewards(SpellBookType.Supplement);
            if (book is not null)
                SpellBookManager.Instance.SaveChest(book);
            PageManager.Instance?.ShowChestReward(book, nameof(SpellBookType.Supplement));
            HomeTopUIManager.Instance?.Refresh();
            Hide();
            InAppEventManager.Log("earn_ad_reward", "ad_name", "supplement");
            InAppEventManager.Log("open_spellbook", "spellbook", nameof(SpellBookType.Supplement));
            AdsManager.Instance.isShowingAd = false;
        });

    private async Task RefreshDailyStore()
    {
        await ShopManager.Instance.RefreshDailyStoreContentData(false);
        Hide();
        App.Scenes.Load(SceneNames.Launch);
    }

    private async Task Rename(string name)
    {
        // The name on screen changes only after the update reports success; the panel closes on
        // either answer.
        if (await PlayerService.UpdateUserName(name))
            HomeTopUIManager.Instance?.UpdateUserNameTxt(name);
        Hide();
    }

    private async Task CountMails(string text)
    {
        if (text == "")
        {
            countMailObject.AddButton.Interactable = true;
            return;
        }
        // Text that is no whole number is counted with id 0, while the message still shows the
        // text as typed.
        var mailId = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        await Guarded("CountMails", async () =>
        {
            var count = await ConnectionLoadingUI.While(() => MailService.CountMails(mailId));
            Log.Info(Say($"CountMails({text}): {count}"));
            AlertPanel.Show(this, LastMessage);
        });
        countMailObject.AddButton.Interactable = true;
    }

    private void ServerRegion(string region)
    {
        Preferences.Set(UserData.GAME_SERVER_REGION, region);
        var rooms = RoomClient.Instance;
        // An open connection is closed before Region changes, so it does not go on under the new
        // region's name.
        if (rooms.IsConnected)
            rooms.Disconnect();
        rooms.Region = region;
        Hide();
    }

    private async Task Unlink(string provider)
    {
        Hide();
        await AuthService.UnlinkAccount(provider);
        Log.Info($"Unlinked {provider}");
    }

    private async Task CreatePlayers(string text)
    {
        // The list is parsed inside the guarded call, so a parse failure happens there and not
        // before it. The region comes from a member of its own here, not from country.
        if (text != "")
            await Guarded("createPlayers", () => TestPlayers.CreateAll(TestPlayers.ListIn(text), regionMember: "serverRegion"));
        Hide();
    }

    private void SkillMultiplier(string text)
    {
        var key = UserData.CUSTOM_SKILL_MULTIPLIER.Key;
        var input = kingThorSkillMultiplierObject.ValueInput;
        // Empty text removes the key instead of storing a number. Parsing does not depend on the
        // device's locale: 1.5 is stored, while 1,5 fails and leaves the stored value alone.
        if (text == "")
        {
            Preferences.Delete(key);
            input?.Text = Say("Reset multiplier");
        }
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier))
        {
            Preferences.Set(key, multiplier);
            input?.Text = Say($"success: {ToolRow.Shown(multiplier)}");
        }
        else
        {
            input?.Text = Say("fail");
        }
    }

    private void ChestTally(string text)
    {
        // A name in any letter case passes. Enum.TryParse also takes digits and comma lists, so
        // two more checks follow: int.TryParse refuses 1, and IsDefined refuses a combination that
        // has no name.
        if (!Enum.TryParse<SpellBookType>(text, ignoreCase: true, out var kind) || !Enum.IsDefined(kind) || int.TryParse(text, out _))
        {
            openSpellBookObject.ValueInput?.Text = Say("fail");
            return;
        }
        var total = new SpellBook();
        for (var roll = 0; roll < TallyRolls; roll++)
        {
            // A roll without a chest adds nothing but still counts in the divisor. The chests are
            // only added up, not passed to SaveChest.
            if (SpellBookManager.Instance.GetChestRewards(kind) is { } book)
                total += book;
        }
        Log.Info($"Total SpellBook Reward: {kind} {total}");
        Say(Tally(kind, total));
        Log.Info(LastMessage);
    }

    /// <summary>How often each legendary dice came up in the rolls, and with how many copies.</summary>
    public static string Tally(SpellBookType kind, SpellBook total) =>
        $"Total SpellBook Reward: {kind}\n" + string.Concat(total.legendary.GroupBy(reward => reward.id).OrderBy(group => group.Key)
            .Select(group => FormattableString.Invariant(
                $"SpellBook Reward: {group.Key}|RollCount {group.Count()} ({group.Count() / (double)TallyRolls}) | copyCount{group.Sum(reward => reward.numberOfCopy)}\n")));

    private string Say(string message) => LastMessage = message;
}
