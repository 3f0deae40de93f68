namespace Quillbrook.Game.Battle;

/// <summary>Which boss a PvP wave may bring.</summary>
public static class BossDraw
{
    /// <summary>Each trophy level lets one more boss into the draw.</summary>
    public static int Candidates(int bossCount, int level) => Maths.Clamp(bossCount, 0, Math.Max(level, 0));

    /// <summary>Boss 3 joins the draw a level before boss 2.</summary>
    public static int TagOf(int draw) => draw switch
    {
        2 => 3,
        3 => 2,
        _ => draw,
    };
}
