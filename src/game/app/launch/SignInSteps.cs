using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Application.Launch;

/// <summary>What follows a successful sign-in, in the Launch and Login scenes alike.</summary>
public static class SignInSteps
{
    /// <summary>Brings the player's document up to date. False when the server could not be told.</summary>
    public static async Task<bool> PreparePlayer()
    {
        if (!await PlayerService.UpdatePlayerMetaData())
            return false;
        InAppEventManager.AccessLog();
        return await GameEventService.InitPlayerGameEventProfile();
    }

    /// <summary>Reads the player's tutorial stage afresh, and tells whether their first battle is still to come.</summary>
    public static bool IsTutorialBattleDue()
    {
        var tutorial = TutorialCountManager.Instance;
        tutorial.RefreshTutorialStage();
        tutorial.enabled &= App.Current.Scenes.Has(SceneNames.Tutorial);
        return tutorial is { enabled: true, stage: TutorialStage.Battle };
    }

    public static void RefreshSkins() => SkinManager.Instance.RefreshSkins();

    /// <summary>A text followed by the number that support will ask for.</summary>
    public static string WithUserId(string text, string separator = "\n") =>
        $"{text}{separator}UserId: {LocalDataManager.Instance.playerData.userId}";

    /// <summary>The same, but only when the record in memory has a number.</summary>
    public static string WithUserIdIfKnown(string text, string separator = "\n") =>
        LocalDataManager.Instance.playerData.userId == 0 ? text : WithUserId(text, separator);
}
