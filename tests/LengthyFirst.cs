using Quillbrook.Tests;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestCollectionOrderer(typeof(LengthyFirst))]

namespace Quillbrook.Tests;

/// <summary>Marks a test class whose tests take minutes between them, which the run starts before the others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LengthyAttribute : Attribute;

/// <summary>
/// Starts the lengthy classes first, and the rest in xunit's own shuffled order. The classes run side by side, each on one
/// thread, so a lengthy class that started late would be the last to end, long after the others.
/// </summary>
public sealed class LengthyFirst : ITestCollectionOrderer
{
    // xunit names the collection of each class "Test collection for Full.Class.Name (id: ...)".
    private const string PerClass = "Test collection for ";

    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(
        IReadOnlyCollection<TTestCollection> testCollections) where TTestCollection : ITestCollection =>
        [.. DefaultTestCollectionOrderer.Instance.OrderTestCollections(testCollections).OrderBy(collection => !IsLengthy(collection))];

    private static bool IsLengthy(ITestCollection collection)
    {
        var name = collection.TestCollectionDisplayName;
        if (!name.StartsWith(PerClass, StringComparison.Ordinal))
            return false;
        name = name[PerClass.Length..].Split(' ')[0];
        return typeof(LengthyFirst).Assembly.GetType(name) is { } type && type.IsDefined(typeof(LengthyAttribute), inherit: true);
    }
}
