using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vortana.Tests.Support;

/// <summary>Orders the test collections: those of <see cref="LongTestsAttribute"/> classes first, then the
/// rest, each part in xunit's own shuffled order. The collections run side by side on a few threads, so one
/// that takes seconds and starts last would keep the run going long after the others.</summary>
public sealed class LongTestsFirst : ITestCollectionOrderer
{
    // A collection of one class (the assembly's default) is named after it.
    private const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(testCollections).OrderBy(c => IsLong(c) ? 0 : 1);

    private static bool IsLong(ITestCollection collection)
    {
        var type = collection.CollectionDefinition;
        if (type == null && collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal))
            type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]);
        return type is IReflectionTypeInfo reflected && reflected.Type.IsDefined(typeof(LongTestsAttribute), inherit: true);
    }
}
