namespace Quillbrook.Game.Tutorial;

/// <summary>The stored tutorial stages, each named after what comes next. They are passed in the order listed.</summary>
public static class TutorialStage
{
    public const int Battle = 0;
    public const int Name = 1;
    public const int Country = 3;
    public const int ArenaGift = 2;
    public const int Complete = 4;
}
