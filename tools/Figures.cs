namespace Quillbrook.Tools;

/// <summary>The name=value lines that bench and simulate print.</summary>
public static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");

    /// <summary>The value below which this share (0 to 1) of the samples lie; 0 when there are none.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);
}
