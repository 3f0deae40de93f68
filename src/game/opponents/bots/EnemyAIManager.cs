namespace Quillbrook.Game.Opponents.Bots;

/// <summary>Every deck profile, and which of them the next bot plays.</summary>
public sealed class EnemyAIManager
{
    private readonly DiceSetAI[] profiles = [.. DiceSetAI.LoadAll(App.Current.Assets).OrderBy(profile => profile.id)];

    public EnemyAIManager()
    {
        foreach (var row in RemoteDataManager.Instance.remoteAiLvUpList)
            InitAIStoneLevels(row.aiId, row.lvUps);
    }

    public static EnemyAIManager Instance => App.Current.Singleton<EnemyAIManager>();

    /// <summary>By id: the easiest first, and the tutorial's last.</summary>
    public IReadOnlyList<DiceSetAI> aiSets => profiles;

    /// <summary>An index into <see cref="aiSets"/>. It stops at the ends, and short of the tutorial's profile.</summary>
    public int aiNumber
    {
        get;
        set => field = Maths.Clamp(value, 0, Array.FindLastIndex(profiles, profile => !profile.IsForTutorial));
    }

    public DiceSetAI currencyDiceSetAI => profiles[aiNumber];

    public DiceSetAI? tutorialAI => Array.Find(profiles, profile => profile.IsForTutorial);

    public void InitAIStoneLevels(int id, IReadOnlyList<int> levels)
    {
        if (Array.FindIndex(profiles, profile => profile.id == id) is >= 0 and var index)
            profiles[index] = profiles[index] with { stoneLevels = levels };
    }
}
