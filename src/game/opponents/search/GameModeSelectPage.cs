/*
 * Base of the panel's pages, which start inactive and are swapped by calling Close on the old page
 * and Show on the new one with the same direction.
 */
namespace Quillbrook.Game.Opponents.Search;

/// <summary>One page of the battle-mode panel. It slides in from the side that the player is heading for.</summary>
public class GameModeSelectPage : Column
{
    private const float Slide = 56;
    private const float LeaveSeconds = 0.1f;

    public GameModeSelectPage()
        : base(Space.Medium)
    {
        (Size, Justify, Active, Clips.UsesRealTime) = (PageSize, Align.Center, false, true);
        AddClips("forwards", new Vector2(Slide, 0));
        AddClips("backwards", new Vector2(-Slide, 0));
    }

    public static Vector2 PageSize => new(880, 624);

    public static Button BackButton(Action back) => new(ButtonStyle.Quiet, Text("BTN_BACK"), back) { Width = 340 };

    /// <summary>
    /// Alpha starts at 0 because the entering clip waits 0.1 s for the old page to leave before it
    /// fades this one in.
    /// </summary>
    public virtual void Show(bool isForward)
    {
        (Active, BlocksPointer, Alpha) = (true, true, 0);
        Clips.Play(isForward ? "forwards-in" : "backwards-in");
    }

    public void Close(bool isForward)
    {
        // Dropped at once, while Active falls only when the clip ends, so a fading page takes no
        // presses.
        BlocksPointer = false;
        Clips.Play(isForward ? "forwards-out" : "backwards-out");
    }

    /// <summary>
    /// With ahead at (56, 0) the page enters from +56 and leaves to -56; backwards mirrors this.
    /// </summary>
    private void AddClips(string direction, Vector2 ahead)
    {
        Clips.Add($"{direction}-in").At(LeaveSeconds)
            .Move(this, Vector2.Zero, 0.16f, Ease.OutCubic, from: ahead).Fade(this, 1, 0.12f, from: 0);
        Clips.Add($"{direction}-out")
            .Move(this, -ahead, LeaveSeconds, Ease.InQuad).Fade(this, 0, LeaveSeconds).Then(() => Active = false);
    }
}
