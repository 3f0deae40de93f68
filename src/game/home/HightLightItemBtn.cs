namespace Quillbrook.Game.Home;

/// <summary>Covers its parent, and shows a bubble over it while the pointer is there.</summary>
public sealed class HightLightItemBtn : Node, IHoverHandler
{
    private bool enter;

    /// <param name="name">Looks at "Rating" and "Critical" are reported.</param>
    /// <param name="textKey">The text of the bubble.</param>
    public HightLightItemBtn(string name, string textKey)
    {
        (Name, ReceivesPointer, FillInsets) = (name, true, 0);
        hightLightItem = Add(new HightLightItem(textKey).At(Anchors.Top, 0, Space.Tiny));
    }

    public HightLightItem hightLightItem { get; }

    private static string PageName =>
        PageManager.Instance?.pageTag switch { PageTag.Home => "battle_menu", PageTag.Ball => "stone_menu", _ => "" };

    public void OnPointerEnter()
    {
        if (enter)
            return;
        hightLightItem.SetEnable = enter = true;
        if (Name switch { "Rating" => "rating", "Critical" => "critical_dmg", _ => null } is { } subject)
            InAppEventManager.LogClick($"{subject}_team_{PageName}");
    }

    public void OnPointerExit()
    {
        if (enter)
            hightLightItem.SetEnable = enter = false;
    }
}
