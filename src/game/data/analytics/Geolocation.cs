using Quillbrook.Platform;

namespace Quillbrook.Game.Data.Analytics;

/// <summary>The player's country, and the server region that serves it.</summary>
public static class Geolocation
{
    /// <summary>In lower case; empty when unknown.</summary>
    public static Task<string> GetCountryCode() => Task.FromResult(Backend.Current.Device.CountryCode);

    public static string[] GetServerRegions(JsonTree regions) => [.. Entries(regions).Select(entry => entry.Key)];

    public static string GetServerRegion(JsonTree regions, string countryCode, string defaultRegion) => Entries(regions)
        .Where(entry => entry.Value.Text.Split(',').Contains(countryCode))
        .Select(entry => entry.Key)
        .FirstOrDefault(defaultRegion);

    private static IEnumerable<(string Key, JsonTree Value)> Entries(JsonTree regions) =>
        regions.Items.SelectMany(region => region.Members.Take(1));
}

/// <summary>This machine as the network sees it.</summary>
public static class NetworkUtils
{
    /// <summary>Empty when the look-up fails.</summary>
    public static Task<string> GetPublicIp() => Backend.Current.Device.GetPublicIp();
}
