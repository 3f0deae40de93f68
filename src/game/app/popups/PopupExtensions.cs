namespace Quillbrook.Game.Application.Popups;

/// <summary>Opening a popup in passing: <c>new RulesPopup().Open()</c>.</summary>
public static class PopupExtensions
{
    /// <summary>Puts a popup in front of those that are open. It goes with its parent, which is the scene unless given.</summary>
    public static T Open<T>(this T popup, Node? parent = null) where T : Node =>
        parent is null ? popup.JoinScene() : parent.Add(popup);
}
