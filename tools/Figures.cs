using System.Globalization;

namespace Quillbrook.Tools;

/// <summary>The name=value lines that bench and simulate print.</summary>
public static class Figures
{
    private static readonly Dictionary<string, double> printed = [];

    /// <summary>The figures that this process has printed, by name.</summary>
    public static IReadOnlyDictionary<string, double> Printed => printed;

    public static void Print(string name, double value)
    {
        printed[name] = value;
        Console.WriteLine($"{name}={value:0.###}");
    }

    /// <summary>Reads a line that <see cref="Print"/> wrote, as another process prints it.</summary>
    public static bool TryRead(string line, out string name, out double value)
    {
        (name, value) = ("", 0);
        var parts = line.Split('=', 2);
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return false;
        name = parts[0];
        return true;
    }

    /// <summary>The value below which this share (0 to 1) of the samples lie; 0 when there are none.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);
}
