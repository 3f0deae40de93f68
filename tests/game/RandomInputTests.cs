/*
 * Plays seeded random input against a client and fails if an exception escapes the play or too few
 * screens were seen.
 */
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game;

[Lengthy]
public sealed class RandomInputTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_clicks_drags_and_keys_from_the_lobby_find_no_trouble(int seed) => Play(seed, events: 1500);

    /// <summary>Together 100,000 events, for some minutes, so this runs only when asked for: -explicit on.</summary>
    [Theory(Explicit = true)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void A_long_random_run_finds_no_trouble(int seed) => Play(seed, events: 20_000);

    private static void Play(int seed, int events)
    {
        // The client and the input share one seed, so a failing case can be run again from its
        // number.
        using var client = Client.AtHome(new() { Seed = seed }, new DocMap { ["coin"] = 500, ["gem"] = 40, ["pvpCardNum"] = 3 });
        var input = new RandomInput(client, seed);

        input.Play(events);

        // Keeps a run that got stuck early from passing as trouble-free.
        Assert.True(input.Screens.Count >= 8, $"It saw only {string.Join(", ", input.Screens)}.");
    }
}
