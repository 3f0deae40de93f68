namespace Quillbrook.Tools;

/// <summary>Finds commands, lint rules, screens and benchmarks by their interface, so that adding one is adding a file.</summary>
public static class Discovery
{
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(Activator.CreateInstance)
        .OfType<T>();
}
