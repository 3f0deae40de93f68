using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Home;

/// <summary>The way to the lobby from anywhere, and the parent of what opens in its place.</summary>
public sealed class HomePageUIManager : Node
{
    public HomePageUIManager(HomePage homePage) => (this.homePage, Size) = (homePage, Stage.Size);

    public static HomePageUIManager? Instance => App.Current.Find<HomePageUIManager>();

    public HomePage homePage { get; }
}
