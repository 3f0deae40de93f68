using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Opponents.Search;

/// <summary>A wide choice with a picture and a line of explanation, which shines under the pointer.</summary>
public sealed class SelectPanelButton : Button
{
    private readonly ShineEffect shine;

    // It is silent: which sound a press makes depends on whether the way is open.
    public SelectPanelButton(ButtonStyle style, Sprite picture, string title, string hint, Action clicked)
        : base(style.Silent, "", clicked)
    {
        Size = new Vector2(GameModeSelectPage.PageSize.X, 184);
        Face.With(
            new Picture(picture).Place(36, 20, 132, 132),
            new Label(TextStyle.Title, title) { Align = TextAlign.Left, Wraps = false }.Place(200, 20, 650, 84),
            new Label(TextStyle.Small.OfSize(32), hint) { Align = TextAlign.Left, Wraps = false }.Place(200, 104, 650, 48));
        shine = new ShineEffect(Background, isStartAtCreation: false, waitTime: 0.2f);
    }

    protected override void Update() => shine.EnableShineEffect(State == PressState.Hovered);
}
