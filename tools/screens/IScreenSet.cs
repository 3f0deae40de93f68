namespace Quillbrook.Tools.Screens;

/// <summary>One picture of dev.sh screens: its name, which starts with its feature, and how a fresh client gets there.</summary>
public sealed record Screen(string Name, Action<Client> Arrange)
{
    public ClientOptions Options { get; init; } = new();
}

/// <summary>The screens of one feature.</summary>
public interface IScreenSet
{
    IEnumerable<Screen> Screens { get; }
}
