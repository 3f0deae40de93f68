/*
 * Checks that DocMap carries a typed object to JSON and back, and that its getters cope with
 * values of another type. The first test goes through both list forms, the second reads one path
 * from differently shaped documents.
 */
using System.Text.Json.Serialization;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Protocol;

public class DocMapTests
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_record_survives_the_wire_in_both_list_forms()
    {
        // Twelve rows give indexes of two digits, which would come back out of order if keys were
        // sorted as text.
        var rows = Enumerable.Range(0, 12).Select(n => new Row(n, $"row {n}")).ToList();
        var deck = new Deck { rate = 0.1f, day = DayOfWeek.Friday, date = Noon, team = [3, 1], rows = rows, cache = "unsaved" };

        foreach (var form in Enum.GetValues<ListForm>())
        {
            var map = DocJson.ParseMap(DocJson.ToTagged(DocMap.From(deck, form)), tagged: true);
            var back = map.To<Deck>();

            Assert.Equal((0.1f, DayOfWeek.Friday, Noon, ""), (back.rate, back.day, back.date, back.cache));
            Assert.Equal([3, 1], back.team);
            Assert.Equal(rows, back.rows);
            // In the map the float is the double 0.1, without the digits a plain widening would
            // add, and the enum is a long.
            Assert.Equal((0.1, 5L, Noon), (map["rate"], map["day"], map["date"]));
            Assert.Equal(form == ListForm.Indexed, map["rows"] is DocMap);
            Assert.Equal("row 11", map.GetString("rows.11.Name"));
        }
    }

    /// <summary>
    /// Whole numbers are read from 3, 3.0 and "3". The fallback covers null, a boolean, a number
    /// beyond the int range, and a path that meets a list or a number.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"b":3}}""", 3)]
    [InlineData("""{"a":{"b":3.0}}""", 3)]
    [InlineData("""{"a":{"b":"3"}}""", 3)]
    [InlineData("""{"a":{"b":null}}""", -1)]
    [InlineData("""{"a":{"b":true}}""", -1)]
    [InlineData("""{"a":{"b":99999999999}}""", -1)]
    [InlineData("""{"a":[3]}""", -1)]
    [InlineData("""{"a":3}""", -1)]
    public void A_getter_reads_what_it_can_and_falls_back_on_the_rest(string json, int expected) =>
        Assert.Equal(expected, DocJson.ParseMap(json).GetInt("a.b", -1));

    private sealed record Row(int Id, string Name);

    /// <summary>
    /// Mixes fields with a property, since both have to travel, and marks one field that must stay
    /// behind.
    /// </summary>
    private sealed class Deck
    {
        public float rate;
        public DayOfWeek day;
        public DateTime date;
        public int[] team = [];

        [JsonIgnore]
        public string cache = "";

        public List<Row> rows { get; set; } = [];
    }
}
