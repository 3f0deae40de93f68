namespace Quillbrook.Game.Application.Popups;

/// <summary>A page that covers the screen for a visit and is left by its back button, which Escape presses too.</summary>
public interface IPageWithBack
{
    Button BackButton { get; }
}
