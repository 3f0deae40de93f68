/*
 * Checks that nodes are drawn by layer first and by place in the tree within a layer, and that
 * this order stays right while the tree changes. Markers paint nothing but add their names to the
 * shared drawn list when they are drawn. One test applies a chain of changes to the same tree and
 * compares the list after each.
 */
namespace Quillbrook.Tests.Engine.Drawing;

public sealed class LayerTests : IDisposable
{
    private readonly Easel easel = new();
    private readonly List<string> drawn = [];

    public void Dispose() => easel.Dispose();

    [Fact]
    public void Layers_are_drawn_in_order_of_layer_then_of_tree_as_the_tree_changes()
    {
        var (holder, lifted, high, low) = (new Node(), Mark("lifted", 1), Mark("high", 2), Mark("low"));
        var stage = easel.Show(new Node().With(low, lifted, holder.With(high), Mark("last")));
        // Made now but kept out of the tree until the step that adds it to holder.
        var later = Mark("later", 1);
        (string Change, Action Act, string[] Expected)[] steps =
        [
            ("as built", () => { }, ["low", "last", "lifted", "high"]),
            ("holder hidden", () => holder.Visible = false, ["low", "last", "lifted"]),
            ("holder switched off", () => (holder.Visible, holder.Active) = (true, false), ["low", "last", "lifted"]),
            ("holder back, high lowered", () => (holder.Active, high.Layer) = (true, 1), ["low", "last", "lifted", "high"]),
            ("lifted brought to front", lifted.BringToFront, ["low", "last", "high", "lifted"]),
            ("one added to holder", () => holder.Add(later), ["low", "last", "high", "later", "lifted"]),
            ("holder moved to the end", () => holder.SetParent(stage), ["low", "last", "lifted", "high", "later"]),
            ("holder moved into low", () => holder.SetParent(low), ["low", "last", "high", "later", "lifted"]),
            ("low hidden", () => low.Visible = false, ["last", "lifted"]),
            ("low shown, holder switched off", () => (low.Visible, holder.Active) = (true, false), ["low", "last", "lifted"]),
            ("holder on, lifted's layer cleared", () => (holder.Active, lifted.Layer) = (true, null), ["low", "last", "lifted", "high", "later"]),
            ("holder destroyed", () => { holder.Destroy(); easel.Host.Step(); }, ["low", "last", "lifted"]),
        ];

        // The steps build on one another, so their order matters. For example, once lifted is in
        // front of holder, high, later and lifted share layer 1 in that order; moving holder to
        // the end puts lifted first again.
        foreach (var (change, act, expected) in steps)
        {
            act();
            // Cleared after the change and just before the draw, so that names from the earlier
            // frame do not count.
            drawn.Clear();
            easel.Draw();
            Assert.True(expected.SequenceEqual(drawn), $"{change}: {string.Join(", ", drawn)}");
        }
    }

    private Node Mark(string name, int? layer = null) => new Marker(name, drawn) { Layer = layer };

    private sealed class Marker(string name, List<string> drawn) : Node
    {
        /// <summary>
        /// Called only for nodes that are really drawn, so a hidden or inactive parent shows as
        /// missing names.
        /// </summary>
        protected override void Draw(Canvas canvas) => drawn.Add(name);
    }
}
