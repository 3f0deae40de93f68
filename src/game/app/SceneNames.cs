namespace Quillbrook.Game.Application;

/// <summary>The game's scenes. Those of the live events are named by each event's configuration.</summary>
public static class SceneNames
{
    public const string Launch = "LaunchScene";
    public const string Login = "LoginScene";
    public const string Home = "HomeScene";
    public const string Tutorial = "TutorialGameScene";
    public const string Admin = "AdminPanelScene";
    public const string BotPvp = "GameScene";
    public const string BotCoop = "CoopScene";
    public const string OnlinePvp = "PvpMultiGameScene";
    public const string OnlineCoop = "PveMultiCoopScene";
}
