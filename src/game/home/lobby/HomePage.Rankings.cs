using Quillbrook.Game.Home.Details;
using Quillbrook.Game.Progression.Rankings;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    /// <summary>Shows a kind of dice as it starts out, whatever the player has of it.</summary>
    public void PreviewDice(int id)
    {
        if (DiceManager.Instance.GetDiceData(id) is { } kind)
            StoneDetailPanel.Show("event", new DiceData(kind.diceConfig));
    }

    /// <summary>Ranking rewards are collected from the inbox.</summary>
    public void ShowRankingRewardMail() => OpenInbox();

    private void ShowRankChange(bool rankUp, int rank) => new RankChangePanel(rankUp, rank).Open(topBar);
}
