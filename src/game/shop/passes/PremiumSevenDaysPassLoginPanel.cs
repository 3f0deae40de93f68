namespace Quillbrook.Game.Shop.Passes;

/// <summary>A plainer calendar for a week's pass: seven cells under the whole title, and no timer.</summary>
public sealed class PremiumSevenDaysPassLoginPanel() : PremiumPassLoginPanel(columns: 4)
{
    private const int Week = 7;

    protected override int DaysShown => Math.Min(pass.maxDay, Week);

    protected override void SetTitle() => Title = Text(pass.title).Replace('|', ' ');

    protected override void SetTimer() => HideDuration();
}
