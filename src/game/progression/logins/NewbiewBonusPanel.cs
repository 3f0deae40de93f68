using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>The seven gifts of a new player's first seven visits.</summary>
public sealed class NewbiewBonusPanel : LoginBonusPanel
{
    public List<NewbiewLoginBonus> newbiewLoginContent { get; } = [];

    protected override string MenuName => "newbie_att_battle_menu";

    public override void Init(HomePage page, Action? closePanelCallback)
    {
        (Title, Ribbon.Ramp, Frame.Surface) = (Text("TEXT_NEWBIEW_TITLE"), Ramp.Pink, Surfaces.Dark);
        var days = LocalDataManager.Instance.playerData.newbieLoginRewardList;
        foreach (var (index, entry) in days.Index())
        {
            newbiewLoginContent.Add(new NewbiewLoginBonus(isLast: index == days.Count - 1));
            newbiewLoginContent[index].Init(index, entry.didCollect, entry.active, entry);
        }
        Frame.With(
            new Label(TextStyle.DarkBody.OfSize(34), Text("TEXT_NEWBIE_NOTICE")),
            LoginDayTile.Calendar(newbiewLoginContent));
        base.Init(page, closePanelCallback);
    }
}
