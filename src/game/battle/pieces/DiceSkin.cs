using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Battle.Pieces;

/// <summary>The enamel face of a dice on the board, and the poses that skills and bosses put it in.</summary>
public sealed class DiceSkin : Picture
{
    public const string Idle = "idle";

    /// <summary>The second stage of a dice that has two.</summary>
    public const string Awakened = "idle2";

    /// <summary>Held by a boss.</summary>
    public const string Bound = "Base";

    /// <summary>A hop, after which it returns to the pose that it had.</summary>
    public const string Attack = "attack";

    private const float AwakenedGlow = 0.7f;
    private const float BoundGrey = 0.75f;

    private readonly Dictionary<string, float> charges = [];
    private (PippedDiceSprite Of, PippedDiceSprite Face)? turned;

    public DiceSkin()
    {
        Size = new Vector2(BattleLayout.DiceSide);
        Clips.Add(Attack).Move(this, new Vector2(0, 8), 0.06f, Ease.OutQuad).Then().Move(this, Vector2.Zero, 0.1f, Ease.InQuad);
        Reset();
    }

    public string Pose { get; private set; } = Idle;

    /// <summary>1 as drawn, looking to the left; -1 while it is turned to the right, when its emblem shows mirrored.</summary>
    public float Facing { get; private set; } = 1;

    // Only the emblem turns: the pips stay where the shots leave from.
    protected override Sprite? Shown => Facing < 0 && Sprite is PippedDiceSprite face ? Turned(face) : Sprite;

    /// <summary>Turns it towards something that far to its right, or to its left when less than 0.</summary>
    public void Face(float towardsX) => Facing = towardsX < 0 ? 1 : -1;

    public void Play(string pose)
    {
        if (pose == Attack)
        {
            Clips.Play(Attack);
            return;
        }
        Pose = pose;
        Grey = pose == Bound ? BoundGrey : 0;
        ShowGlow();
    }

    /// <summary>Each of a skill's gauges has its own key; the fullest one shows.</summary>
    public void SetCharge(string key, float value)
    {
        charges[key] = value;
        ShowGlow();
    }

    /// <summary>Drops whatever the former kind's skill was showing. A boss's hold stays.</summary>
    public void Reset()
    {
        charges.Clear();
        GlowColor = Ramp.Gold.Light;
        Play(Pose == Bound ? Bound : Idle);
    }

    private PippedDiceSprite Turned(PippedDiceSprite face)
    {
        if (turned?.Of != face)
            turned = (face, face with { IsTurned = true });
        return turned.Value.Face;
    }

    private void ShowGlow()
    {
        Glow = Pose == Awakened ? AwakenedGlow : 0;
        foreach (var charge in charges.Values)
            Glow = Math.Max(Glow, charge);
    }
}
