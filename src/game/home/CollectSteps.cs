namespace Quillbrook.Game.Home;

/// <summary>How a gain is split into the steps in which its counter rises. The steps add up to the gain.</summary>
public static class CollectSteps
{
    public static int[] OfCoins(int total) => Split(total, total switch { <= 200 => 5, <= 1000 => 8, <= 10000 => 12, _ => 20 });

    public static int[] OfGems(int total) =>
        Split(total, total switch { <= 10 => 5, <= 100 => 7, <= 500 => 8, <= 1500 => 10, <= 2500 => 12, <= 6500 => 15, _ => 20 });

    /// <summary>Trophies and tickets.</summary>
    public static int[] OfTokens(int total) =>
        Split(total, total switch { < 6 => 1, <= 10 => 2, <= 30 => 4, <= 50 => 6, _ => 8 });

    private static int[] Split(int total, int steps) =>
        [.. Enumerable.Repeat(total / steps, steps - 1), total / steps + total % steps];
}
