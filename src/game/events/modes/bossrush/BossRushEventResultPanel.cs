/*
 * Shows the outcome of a boss rush as a single centred heading, under an emblem that is coloured
 * for a win and grey for a loss. InitReward has to come first, because the rows, the players'
 * panels and the confetti all read the result it stores.
 */
namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>Whether the boss rush was won.</summary>
public sealed class BossRushEventResultPanel : EventResultPanel
{
    private readonly Particles victoryEmblemParticle;
    private bool isPlayerWin;

    public BossRushEventResultPanel()
        : base(Icons.Trophy, Ramp.Red) => victoryEmblemParticle = Emblem.Add(new Particles(Confetti with { Spread = 360 }));

    protected override bool Celebrates => isPlayerWin;

    public void InitReward(bool result)
    {
        isPlayerWin = Halo.Visible = result;
        // The emblem is appended because it has to turn grey along with the pictures inside it.
        foreach (var picture in Emblem.Descendants<Picture>().Append(Emblem))
            picture.Grey = result ? 0 : 1;
    }

    protected override void ShowPlayer(PlayerResultPanel panel, PlayerGameData player) => panel.Init(player, isPlayerWin);

    protected override void AddRows()
    {
        var row = AddRow(isPlayerWin ? Text("TEXT_CHALLENGE_SUCCEEDED") : Text("TEXT_CHALLENGE_FAILED"), "");
        (row.titleText.Style, row.titleText.Align) = (TextStyle.Heading, TextAlign.Center);
        if (isPlayerWin)
            row.ChangeColor(newRecordColor);
    }

    protected override void ShowConfirmBtn()
    {
        if (isPlayerWin)
            victoryEmblemParticle.Play();
        base.ShowConfirmBtn();
    }
}
