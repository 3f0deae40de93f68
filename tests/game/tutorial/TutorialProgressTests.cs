/*
 * Checks which stage the tutorial resumes at for a stored stage and a collected arena reward. The
 * reward completes stages 2 and 3, giving 4, but leaves stage 1 alone.
 */
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Tutorial;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Tutorial;

public class TutorialProgressTests : SignedInPlayerTest
{
    [Theory]
    [InlineData(0, false, 0, true)]
    [InlineData(1, true, 1, true)]
    [InlineData(3, false, 3, true)]
    [InlineData(3, true, 4, false)]
    [InlineData(2, true, 4, false)]
    [InlineData(4, false, 4, false)]
    [InlineData(9, false, 9, false)]
    public void It_resumes_at_the_stored_stage_unless_the_last_gift_is_taken(int stored, bool hasGift, int stage, bool enabled)
    {
        Given(new() { ["tutorialStage"] = stored });
        if (hasGift)
            Host.Await(PlayerService.CollectRankArenaReward(1));

        var tutorial = TutorialCountManager.Instance;
        // A corrected stage is also written back, so pending work must finish before the stored
        // value is read.
        Host.Settle();

        Assert.Equal((stage, enabled, stage), (tutorial.stage, tutorial.enabled, Stored.GetInt("tutorialStage")));
    }
}
