/*
 * Shows the combo slots of the controller and, as a button, fires the skill that they spell. The
 * constructor builds one well and one combo display for each slot and hands the controller's
 * useSkillCombo to the base button, so a press needs no code here. Refresh copies the controller's
 * state to the screen; nothing here subscribes to Changed, so a caller has to run it after a
 * change.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>The button that holds the combo slots, names the skill that they spell, and fires it.</summary>
public sealed class PlayerSkillsButton : Button
{
    private const float PointSide = 60;
    private const float Pitch = 70;

    private readonly PlayerSkillController controller;
    private readonly List<CampSkillComboUI> playerSkillsComboUI = [];
    private readonly Label skillName;

    public PlayerSkillsButton(PlayerSkillController controller)
        : base(ButtonStyle.Neutral, "", controller.useSkillCombo)
    {
        this.controller = controller;
        skillName = Face.Add(new Label(TextStyle.Small) { Wraps = false }.Sized(280, 44).At(0, -40));
        var points = new Node();
        for (var slot = 0; slot < PlayerSkillController.Slots; slot++)
        {
            // Centres the row on x = 0: with 4 slots and a pitch of 70 the places are -105, -35,
            // 35 and 105.
            var place = new Vector2((slot - (PlayerSkillController.Slots - 1) / 2f) * Pitch, 28);
            Face.Add(new Picture(Surfaces.WellPill, PointSide) { Position = place });
            playerSkillsComboUI.Add(points.Add(new CampSkillComboUI(controller, this, slot, place).Sized(PointSide)));
        }
        Face.Add(points);
    }

    public void Refresh()
    {
        foreach (var (display, point) in playerSkillsComboUI.Zip(controller.ComboPoints))
            display.setCombo(point);
        var (skill, combo) = (controller.comboedSkill, controller.ComboString);
        // Empty slots add nothing to the combo string, so a length above 0 means that points are
        // held which spell no skill yet.
        skillName.Text = skill?.Definition.skillName ?? (combo.Length > 0 ? Text("CAMP_COMBO_DRAFT", combo) : "");
        Style = skill is null ? ButtonStyle.Neutral : ButtonStyle.Primary;
    }
}
