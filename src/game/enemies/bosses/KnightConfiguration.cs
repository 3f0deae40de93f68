/*
 * Repeats a cycle of 9 seconds, a walk of 4, an attack of 1 and a walk of 4, so 8 seconds of
 * walking lie between two rerolls.
 */
using static Quillbrook.Game.Enemies.Bosses.BossPattern;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>Rolls every dice on the board anew.</summary>
public sealed class KnightConfiguration() : BossConfiguration(bossId: 2, Walk(4), Attack(), Walk(4))
{
    private const float HushSeconds = 0.7f;

    public override float attackPattern(int pattern)
    {
        SoundManager.Instance.SuppressStoneSfx(Spawner.boardIndex == 0, HushSeconds);
        if (Spawner.IsAuthority)
            Board.diceBoard.RandomAllDice();
        Roar(Sfx.BossKnight);
        Show(BossEnemyEffect.Shuffle(), Board.diceBoard);
        return 1;
    }
}
