/*
 * Builds the tray of camp skill controls and connects it to one PlayerSkillController, which holds
 * the chain, mana and combo state. Input reaches the controller through the tab, the buttons and
 * clicks on the board's dice. When the controller raises Changed, Refresh redraws the slots, the
 * mana and the buttons from its state. The bar itself keeps only whether the tray is open.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>
/// The controls of the camp skills. A tab opens them over the power-up cards; while they are open, a click on a dice
/// gains the combo point of its chain.
/// </summary>
public sealed class CampSkillBar : Node
{
    private readonly PlayerSkillController controller;
    private readonly CampSkillUI[] playerSkillsUI;
    private readonly Picture tray;
    private readonly Label manaText;

    public CampSkillBar(DiceBoard board)
    {
        (Size, Layer) = (Stage.Size, Layers.Hud);
        controller = new PlayerSkillController(board);
        Tab = Add(new Button(ButtonStyle.Neutral, Icons.Glyph("camping-tent"), Toggle).Place(816, 1616, 116, 88));
        tray = Add(new Picture(Surfaces.Well) { ReceivesPointer = true, Active = false }.Place(8, 1702, 1064, 212));
        // One slot for each function type in enum order; Refresh pairs them by position with the
        // controller's playerSkills, so the two orders must agree.
        playerSkillsUI = [.. Enum.GetValues<DiceFunctionType>().Select(type => new CampSkillUI(type))];
        // Slots are 136 wide and start every 140, so slot 3 runs from 440 to 576 and ends short of
        // the chain button at 598.
        tray.With(playerSkillsUI.Select((slot, i) => slot.Place(20 + i * 140, 16, slot.Width, slot.Height)));
        ChainButton = new Button(ButtonStyle.Event, Icons.Glyph("linked-rings"), controller.checkDiceSkillLink);
        manaText = new Label(TextStyle.DarkCaption) { Wraps = false }.Place(580, 152, 160, 40);
        ComboButton = new PlayerSkillsButton(controller).Place(742, 22, 304, 164);
        tray.With(ChainButton.Place(598, 22, 124, 124), manaText, ComboButton);
        board.DiceClicked += OnDiceClicked;
        controller.Changed += Refresh;
        // Gives the controls their first look, before any change has been raised.
        Refresh();
    }

    public Button Tab { get; }

    public Button ChainButton { get; }

    public PlayerSkillsButton ComboButton { get; }

    private void Toggle()
    {
        tray.Active = !tray.Active;
        // Chain mode does not outlast opening or closing the tray. As the mode is on here, this
        // call fires what is selected and switches it off.
        if (controller.enableSkillChain)
            controller.checkDiceSkillLink();
    }

    private void OnDiceClicked(DiceBoardCell cell)
    {
        if (tray.Active)
            controller.checkDiceHaveChain(cell);
    }

    private void Refresh()
    {
        // A skill counts as ready when the mana exactly equals its cost, too.
        foreach (var (display, skill) in playerSkillsUI.Zip(controller.playerSkills))
            display.Show(skill.Definition, isReady: skill.Definition.mana <= controller.playerSkillMana);
        manaText.Text = Text("CAMP_MANA", controller.playerSkillMana);
        ChainButton.Style = controller.enableSkillChain ? ButtonStyle.Primary : ButtonStyle.Event;
        ComboButton.Refresh();
    }
}
