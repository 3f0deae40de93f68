/*
 * Opens the premium shop and the quest panel, and declares the partial hooks for inbox, news and
 * tutorial.
 */
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    public void OpenPremiumPanel() => menubar.GotoPremiumShop();

    public void OpenQuestPanel() => new QuestPanel().Open(PageManager.Current).Init(this);

    partial void OpenInbox();

    partial void OpenNews();

    partial void ContinueTutorial(int stage);
}
