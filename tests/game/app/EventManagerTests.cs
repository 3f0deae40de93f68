/*
 * Checks how listeners are added, removed and called by triggering one event on a fresh host and
 * comparing what was heard, in order.
 */
using Quillbrook.Game.Application;

namespace Quillbrook.Tests.Game.Application;

public sealed class EventManagerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void A_listener_added_twice_is_removed_one_at_a_time_and_hears_nothing_from_before()
    {
        using var host = new HeadlessHost();
        EventManager.TriggerEvent(EventData.LOGIN, 403);
        EventManager.StartListening(EventData.LOGIN, Hear);
        EventManager.StartListening(EventData.LOGIN, Hear);

        // Two registrations hear 200, the one left hears 401, and none is left for 404. The 403
        // came before both and is not replayed.
        foreach (var status in new[] { 200, 401, 404 })
        {
            EventManager.TriggerEvent(EventData.LOGIN, status);
            EventManager.StopListening(EventData.LOGIN, Hear);
        }

        Assert.Equal(["200", "200", "401"], heard);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_count_from_the_next_one()
    {
        using var host = new HeadlessHost();
        // Hear still gets 1 although removed during that dispatch, and the late listener misses
        // it. The second dispatch adds another late listener, which must not hear 2.
        EventManager.StartListening(EventData.LOGIN, _ =>
        {
            EventManager.StopListening(EventData.LOGIN, Hear);
            EventManager.StartListening(EventData.LOGIN, status => heard.Add($"late {status}"));
        });
        EventManager.StartListening(EventData.LOGIN, Hear);

        EventManager.TriggerEvent(EventData.LOGIN, 1);
        EventManager.TriggerEvent(EventData.LOGIN, 2);

        Assert.Equal(["1", "late 2"], heard);
    }

    private void Hear(int status) => heard.Add($"{status}");
}
