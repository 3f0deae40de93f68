/*
 * Builds one tile for each entry of the player's newcomer reward list and lays them out as a
 * calendar. Init creates the tiles, fills them through RefreshPanel and then hands over to the
 * base panel; a later RefreshPanel redraws the same tiles from the current list.
 */
using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>The seven gifts of a new player's first seven visits.</summary>
public sealed class NewbiewBonusPanel : LoginBonusPanel
{
    public List<NewbiewLoginBonus> newbiewLoginContent { get; } = [];

    protected override string MenuName => "newbie_att_battle_menu";

    private static List<LoginRewardPackData> Days => LocalDataManager.Instance.playerData.newbieLoginRewardList;

    public override void Init(HomePage page, Action? closePanelCallback)
    {
        (Title, Ribbon.Ramp, Frame.Surface) = (Text("TEXT_NEWBIEW_TITLE"), Ramp.Pink, Surfaces.Dark);
        // Appends, so Init expects an empty list; with seven entries, index 6 is the last.
        newbiewLoginContent.AddRange(Days.Select((_, index) => new NewbiewLoginBonus(isLast: index == Days.Count - 1)));
        RefreshPanel();
        Frame.With(
            new Label(TextStyle.DarkBody.OfSize(34), Text("TEXT_NEWBIE_NOTICE")),
            LoginDayTile.Calendar(newbiewLoginContent));
        base.Init(page, closePanelCallback);
    }

    public override void RefreshPanel()
    {
        foreach (var (index, (cell, entry)) in newbiewLoginContent.Zip(Days).Index())
            cell.Init(index, entry.didCollect, entry.active, entry);
    }
}
