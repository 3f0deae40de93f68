/*
 * Makes the square button for one rank, whose number is fixed at construction while its selection
 * and its notice dot are switched from outside.
 */
namespace Quillbrook.Game.Progression.Arena;

/// <summary>A rank's emblem and number on the arena strip, with a dot while its pack waits.</summary>
public sealed class RankArenaRankBtn : Button
{
    private const float SelectedScale = 1.3f;

    private readonly NoticeDot dot = new();

    public RankArenaRankBtn(int rank, Action clicked)
        : base(ButtonStyle.Bare with { GreysOut = false }, "", clicked)
    {
        (Rank, Size) = (rank, new Vector2(132));
        var number = new Tag(Ramp.Blue, $"{rank}", height: 42).At(Anchors.Bottom, 0, 12);
        Face.With(new Picture(RankArt.Emblem(rank)).Fill(), number, dot);
    }

    public int Rank { get; }

    public bool Selected
    {
        get;
        // Stores the value and rescales in one step, to 1.3 when selected and back to 1 when not,
        // so the size cannot drift from the flag.
        set => (field, Scale) = (value, new Vector2(value ? SelectedScale : 1));
    }

    public bool RewardEnable
    {
        get => dot.Active;
        set => dot.Active = value;
    }
}
