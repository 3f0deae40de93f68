/*
 * Builds one looping clip out of three staggered hops and starts it in the constructor, so the
 * owner has nothing to play.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>Three dice that hop in turn while the player waits.</summary>
public sealed class Spinner : Node
{
    private const float HopSeconds = 0.42f;
    private const float Stagger = 0.14f;

    public Spinner(float side = 104)
    {
        Size = new Vector2(side * 3.5f, side);
        Sprite[] faces =
        [
            DiceFace.Menu(Ramp.Red.Base, "flamer"),
            DiceFace.Menu(Ramp.Gold.Base, "electric"),
            DiceFace.Menu(Ramp.Blue.Base, "snowflake-2"),
        ];
        var hops = Clips.Add("hop").Loop();
        foreach (var (index, face) in faces.Index())
        {
            var dice = Add(new Picture(face, side).At((index - 1) * side * 1.25f, 0));
            // With a side of 104 the dice sit at x = -130, 0 and 130, and start their hops at 0,
            // 0.14 and 0.28 seconds.
            hops.At(index * Stagger).Tween(y => dice.Y = y, 0, side * 0.55f, HopSeconds, Ease.ThereAndBack);
        }
        hops.Wait(Stagger);
        Clips.UsesRealTime = true;
        Clips.Play("hop");
    }
}
