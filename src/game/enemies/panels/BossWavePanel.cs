/*
 * Splits one translated text over two labels, then passes the callback to Sound.
 */
namespace Quillbrook.Game.Enemies.Panels;

/// <summary>Announces a boss in words alone.</summary>
public sealed class BossWavePanel : WarningBand
{
    private readonly Label bossText, bossAppearText;

    public BossWavePanel()
    {
        bossText = Content.Add(new Label(TextStyle.Hero) { Wraps = false }.Place(40, 56, 1000, 112));
        bossAppearText = Content.Add(new Label(TextStyle.Title.In(Ramp.Gold.Base)) { Wraps = false }.Place(40, 164, 1000, 80));
    }

    public void ShowWarning(Action? callback)
    {
        // Only the first line break splits, so later ones stay in the second label; without any,
        // that label is emptied.
        var lines = Text("TEXT_BOSS_APPEARS").Split('\n', 2);
        (bossText.Text, bossAppearText.Text) = (lines[0], lines.ElementAtOrDefault(1) ?? "");
        Sound(callback);
    }
}
