/*
 * Shows a boss's picture and name under a fixed caption, filled in anew by each ShowWarning before
 * the callback is passed to Sound.
 */
namespace Quillbrook.Game.Enemies.Panels;

/// <summary>Announces the boss of a wave by name and picture.</summary>
public sealed class BossWarningPanel : WarningBand
{
    private const float PictureSide = 400;

    private readonly EnemyFigure bossImage;
    private readonly Label bossText;

    public BossWarningPanel()
    {
        bossImage = Content.Add(new EnemyFigure(BossRoster.LookOf(0)).At(-300, 50));
        Content.Add(new Label(TextStyle.Heading.In(Ramp.Gold.Base), Text("BOSS_WARNING")).Place(460, 62, 580, 64));
        bossText = Content.Add(new Label(TextStyle.Hero) { Wraps = false }.Place(460, 124, 580, 112));
    }

    public void ShowWarning(int bossTag, Action? callback)
    {
        bossText.Text = BossRoster.NameOf(bossTag);
        // Works on a copy of the look, so the roster's own keeps its size; wearing it also resets
        // the figure's pose.
        bossImage.Wear(BossRoster.LookOf(bossTag) with { Side = PictureSide });
        Sound(callback);
    }
}
