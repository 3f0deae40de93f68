namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    public void OpenPremiumPanel() => menubar.GotoPremiumShop();

    partial void OpenQuestPanel();

    partial void OpenInbox();

    partial void OpenNews();

    partial void ContinueTutorial(int stage);
}
