using Quillbrook.Game.Tutorial.Hints;

namespace Quillbrook.Game.Home;

public sealed partial class HomeTopUIManager
{
    /// <summary>Points at the arena while the tutorial's gift waits there.</summary>
    public TutorialFinger? tutorialRankArenaTutorialFinger { get; set; }
}
