/*
 * Checks that Implementations.Of gives the concrete types declaring an interface, first on small
 * private types and then against a reflection scan of the game's assembly.
 */
using Quillbrook.Game.Application;

namespace Quillbrook.Tests.Engine;

public sealed class ImplementationsTests
{
    public interface IProbe;

    [Fact]
    public void Finds_the_concrete_types_that_declare_an_interface_nested_ones_too() =>
        Assert.Equal([typeof(Outer.Nested), typeof(Plain)], Implementations.Of(typeof(IProbe)).OrderBy(type => type.Name));

    [Fact]
    public void Finds_each_feature_of_the_game_that_reflection_finds() => Assert.Equal(
        typeof(IFeature).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IFeature))).ToHashSet(),
        Implementations.Of(typeof(IFeature)).ToHashSet());

    private sealed class Plain : IProbe;

    /// <summary>
    /// Being abstract, it must stay out of the result, which the first test compares exactly.
    /// </summary>
    private abstract class Unfinished : IProbe;

    private static class Outer
    {
        public sealed class Nested : IProbe;
    }
}
