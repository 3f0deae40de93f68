/*
 * Shows the combo point of one slot as a badge that can be dragged. It never alters the combo
 * itself: a drop on another badge or a release outside the button goes to the controller by slot
 * number, and setCombo is given the point to show. The badges return to their own startPosition,
 * since only the points change slots.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>One combo point. Dropped on another the two change places, and dragged off its button it is thrown away.</summary>
public sealed class CampSkillComboUI : Picture, IDragHandler, IDropHandler
{
    private readonly PlayerSkillController controller;
    private readonly Node button;
    private readonly int slot;
    private readonly Vector2 startPosition;

    public CampSkillComboUI(PlayerSkillController controller, Node button, int slot, Vector2 startPosition)
    {
        (this.controller, this.button, this.slot, this.startPosition) = (controller, button, slot, startPosition);
        (Position, ReceivesPointer, Active) = (startPosition, true, false);
        Clips.Add("gain").Scale(this, 1, 0.25f, Ease.OutBack, from: 0);
    }

    public void setCombo(DiceFunctionType? point)
    {
        // Read before Active is overwritten, so the clip plays when an empty slot fills but not
        // when one point replaces another.
        var wasGained = Active;
        (Active, Sprite) = (point is not null, point is { } type ? CampLook.BadgeOf(type) : null);
        if (Active && !wasGained)
            Clips.Play("gain");
    }

    bool IDragHandler.OnBeginDrag(Pointer pointer)
    {
        BringToFront();
        // Keeps the dragged badge from catching the pointer, so that the badge beneath it can
        // receive the drop.
        ReceivesPointer = false;
        return true;
    }

    void IDragHandler.OnDrag(Pointer pointer) => WorldPosition += pointer.Delta;

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        // Measured before the badge is put back, which would lose the place where it was let go.
        var isThrownAway = !button.WorldBounds.Contains(WorldPosition);
        (Position, ReceivesPointer) = (startPosition, true);
        if (isThrownAway)
            controller.DiscardComboPoint(slot);
    }

    void IDropHandler.OnDrop(Node dragged)
    {
        if (dragged is not CampSkillComboUI other)
            return;
        other.Position = other.startPosition;
        controller.SwapComboPoints(slot, other.slot);
    }
}
