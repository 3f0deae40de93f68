using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quillbrook.Platform.Devices;

/// <summary>The country that the system is set to. We run without culture data, so the runtime cannot tell us.</summary>
public static partial class SystemRegion
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    public static string CountryCode() => OperatingSystem.IsWindows()
        ? WindowsCountry()
        : LocaleVariables
            .Select(name => CountryOf(Environment.GetEnvironmentVariable(name) ?? ""))
            .FirstOrDefault(code => code != "", "");

    /// <summary>"tw" for "zh_TW.UTF-8"; empty for a locale without a country, such as "C".</summary>
    public static string CountryOf(string locale) => CountryInLocale().Match(locale).Groups[1].Value.ToLowerInvariant();

    private static string WindowsCountry()
    {
        var name = new char[16];
        var lengthWithEnd = GetUserDefaultGeoName(name, name.Length);
        return lengthWithEnd == 3 ? new string(name, 0, 2).ToLowerInvariant() : "";
    }

    [GeneratedRegex("[_-]([A-Z]{2})(?![A-Za-z])")]
    private static partial Regex CountryInLocale();

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultGeoName([Out] char[] name, int capacity);
}
