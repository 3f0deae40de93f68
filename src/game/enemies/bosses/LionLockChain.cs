/*
 * Stays hidden until Init shows it and plays the locking, and Stop hides it without destroying it,
 * so that one node can serve again.
 */
namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>The chains and padlock on a dice that a boss has silenced.</summary>
public sealed class LionLockChain : Node
{
    private static readonly Sprite Chains = Sprite.Glyph("crossed-chains", Ramp.Basic.Light, Palette.Ink);
    private static readonly Sprite Padlock = Sprite.Glyph("padlock", Ramp.Gold.Base, Palette.Ink);

    public LionLockChain()
    {
        Visible = false;
        var shade = Add(new Shape(Palette.Night.WithAlpha(0.55f)) { Radius = Corner.Card }.Sized(BattleLayout.DiceSide));
        var chains = Add(new Picture(Chains, BattleLayout.Cell));
        var padlock = Add(new Picture(Padlock, 68));
        // The padlock is held at scale 0 through the first stage; otherwise it would already stand
        // there at full size before its turn to pop in.
        Clips.Add("lock")
            .Fade(shade, 1, 0.25f, from: 0)
            .Fade(chains, 1, 0.15f, from: 0)
            .Scale(chains, 1, 0.25f, Ease.InQuad, from: 1.7f)
            .Scale(padlock, 0, 0.01f, from: 0)
            .Then()
            .Scale(padlock, 1, 0.25f, Ease.OutBack, from: 0);
    }

    public void Init()
    {
        Visible = true;
        Clips.Play("lock");
    }

    public void Stop()
    {
        Visible = false;
        Clips.Stop();
    }
}
