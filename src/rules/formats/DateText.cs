using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>Dates as tables and server replies write them.</summary>
public static class DateText
{
    /// <summary>A text that names no offset is UTC, whatever the device's zone.</summary>
    public static DateTimeOffset Parse(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
