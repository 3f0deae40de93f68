using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>Shows the board of a skin that an arena gives, and what it does.</summary>
public sealed class RankArenaSkinPreview : UIPopupPanel
{
    public RankArenaSkinPreview(SkinData skin)
    {
        Title = skin.Title;
        AddCloseButton();
        Frame.With(
            new Picture(new SkinSampleSprite(skin.skinConfig.palette, Columns: 5, Rows: 3)),
            new SectionHeading(Text("TEXT_ABILITY"), InnerWidth, onPaper: true),
            new Label(TextStyle.Message, skin.Description));
    }
}
