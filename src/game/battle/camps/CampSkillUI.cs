/*
 * Lays out one skill slot. The tile colour and the badge are fixed by the function type at
 * construction, while Show fills in the emblem, name and cost, and can be called again whenever
 * the skill or the mana changes.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>One skill slot: the skill, its cost, and the badge of the dice whose chain fires it.</summary>
public sealed class CampSkillUI : Node
{
    private const float UnreadyAlpha = 0.2f;

    private readonly Picture campImage;
    private readonly Label manaRequireText;
    private readonly Label title;

    public CampSkillUI(DiceFunctionType function)
    {
        Size = new Vector2(136, 180);
        Add(new Picture(Surfaces.Tile(CampLook.RampOf(function))).Place(6, 6, 124, 124));
        campImage = Add(new Picture().Place(26, 20, 84, 84));
        Add(new Picture(CampLook.BadgeOf(function)).Place(-4, -4, 44, 44));
        manaRequireText = Add(new Label(TextStyle.Small).Place(84, 96, 52, 36));
        title = Add(new Label(TextStyle.DarkCaption) { Wraps = false }.Place(0, 136, 136, 40));
    }

    /// <summary>
    /// The caller decides readiness; an unready skill only has its emblem dimmed, so its name and
    /// cost stay legible.
    /// </summary>
    public void Show(CampSkillDefinition skill, bool isReady)
    {
        (campImage.Sprite, title.Text) = (Icons.Glyph(skill.emblem), skill.skillName);
        campImage.Alpha = isReady ? 1 : UnreadyAlpha;
        // The cast drops a fraction, so a cost of 2.5 would read as 2.
        manaRequireText.SetNumber((int)skill.mana);
    }
}
