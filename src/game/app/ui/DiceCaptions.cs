using System.Globalization;

namespace Quillbrook.Game.Application.Ui;

/// <summary>How a dice's level and copies are written wherever it is shown.</summary>
public static class DiceCaptions
{
    /// <summary>The level on the cards of lists and decks.</summary>
    public const string CardLevel = "Lv<size=30>{0}</size>";

    public static string Level(DiceData dice, string format = CardLevel) => string.Format(CultureInfo.InvariantCulture, format, dice.level);

    /// <summary>At the top class there is nothing to count towards, and the bar says so.</summary>
    public static void ShowCopiesOf(this ProgressBar bar, DiceData dice)
    {
        if (dice.isTopClass)
            (bar.Ramp, bar.Icon, bar.Value, bar.Caption) = (Ramp.Gold, null, 1, Text("CARD_TOP_LEVEL"));
        else
            bar.ShowCopies(dice.currentCopy, dice.requireUpCopy);
    }
}
