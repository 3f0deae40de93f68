namespace Quillbrook.Game.Battle.Camps;

/// <summary>Covers a cell in chain mode. It dims the dice, keeps it from being dragged, and reports touches.</summary>
public sealed class SkillTriggerButton : Node, IPressHandler, IHoverHandler
{
    private readonly PlayerSkillController controller;
    private readonly DiceBoardCell cell;
    private readonly Shape shade;
    private readonly Picture rim;
    private readonly Picture badge;

    public SkillTriggerButton(PlayerSkillController controller, DiceBoardCell cell)
    {
        (this.controller, this.cell) = (controller, cell);
        (Position, Size, ReceivesPointer, Active) = (cell.Position, cell.Size, true, false);
        shade = Add(new Shape(Palette.Night.WithAlpha(0.7f)) { Radius = Corner.Card + 4 }.Sized(BattleLayout.Cell - 6));
        rim = Add(new Picture().Sized(BattleLayout.Cell + 8));
        badge = Add(new Picture().Sized(44).At(-48, 48));
    }

    /// <param name="chainType">The type of the usable chain that its dice is part of, if there is one.</param>
    public void Show(DiceFunctionType? chainType, bool isLit)
    {
        (shade.Visible, rim.Visible, badge.Visible) = (!isLit, chainType is not null, chainType is not null);
        if (chainType is { } type)
            (rim.Sprite, badge.Sprite) = (new HaloSprite(CampLook.RampOf(type).Light), CampLook.BadgeOf(type));
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => controller.chainSkillTriggerEvent(cell);

    void IPressHandler.OnPointerUp(Pointer pointer) { }

    void IHoverHandler.OnPointerEnter()
    {
        if (App.Input.IsPointerDown)
            controller.chainSkillTriggerEvent(cell);
    }

    void IHoverHandler.OnPointerExit() { }
}
