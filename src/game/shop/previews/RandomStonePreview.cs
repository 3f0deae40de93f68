namespace Quillbrook.Game.Shop.Previews;

/// <summary>Lists how many copies of each rarity a book gives.</summary>
public sealed class RandomStonePreview : UIPopupPanel
{
    public RandomStonePreview()
    {
        (Title, Frame.Surface) = (Text("BOOK_CONTENTS"), Surfaces.Dark);
        AddCloseButton();
    }

    public void Init(int[] copy, bool isLegendaryRateUp) =>
        Frame.Add(new SpellBookPreviewSet { Width = InnerWidth, isLegendaryRateUp = isLegendaryRateUp }.Init(copy));
}
