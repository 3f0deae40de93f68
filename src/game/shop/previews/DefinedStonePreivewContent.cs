namespace Quillbrook.Game.Shop.Previews;

/// <summary>The line of one dice that a chest names.</summary>
public sealed class DefinedStonePreivewContent : StonePreivewContent
{
    public void SetSprite(DiceData dice) => stoneImage.Sprite = DiceFace.Menu(dice);
}
