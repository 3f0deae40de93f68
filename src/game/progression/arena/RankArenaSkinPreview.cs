using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>Shows the board of a skin that an arena gives, and what it does.</summary>
public sealed class RankArenaSkinPreview : UIPopupPanel
{
    public RankArenaSkinPreview(SkinData skin)
    {
        var img_preview = new BoardMiniature(columns: 5, rows: 3, cellSide: 144);
        img_preview.Dress(skin);
        Title = skin.Title;
        AddCloseButton();
        Frame.With(
            img_preview,
            new SectionHeading(Text("TEXT_ABILITY"), InnerWidth, onPaper: true),
            new Label(TextStyle.Message, skin.Description));
    }
}
