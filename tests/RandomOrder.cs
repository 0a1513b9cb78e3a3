using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillmere.Tests;

/// <summary>
/// Runs the test classes, and the tests of each class, in an order shuffled by the seed in
/// QUILLMERE_TEST_SHUFFLE (any whole number), to show that no test leans on another having run first.
/// The same seed gives the same order. Without it the order is xunit's usual one, except that classes marked
/// <see cref="RunsLongAttribute"/> start first, so the run does not end waiting for one of them.
/// </summary>
public sealed class RandomOrder(IMessageSink diagnostics) : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string SeedVariable = "QUILLMERE_TEST_SHUFFLE";

    static int? Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int seed) ? seed : null;

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var list = testCases.ToList();
        if (Seed is not int seed) return new DefaultTestCaseOrderer(diagnostics).OrderTestCases(list);
        // by a fixed name order first, so the shuffle depends on the seed alone
        list.Sort((x, y) => string.CompareOrdinal(x.UniqueID, y.UniqueID));
        return Shuffle(list, seed ^ StableHash(list.Count > 0 ? list[0].TestMethod.TestClass.Class.Name : ""));
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var list = testCollections.ToList();
        if (Seed is not int seed) return new DefaultTestCollectionOrderer().OrderTestCollections(list).OrderBy(c => RunsLong(c) ? 0 : 1);
        diagnostics.OnMessage(new DiagnosticMessage($"test order shuffled with {SeedVariable}={seed}"));
        list.Sort((x, y) => string.CompareOrdinal(x.DisplayName, y.DisplayName));
        return Shuffle(list, seed);
    }

    // a class of its own is the collection "Test collection for Namespace.Class"
    const string ClassCollection = "Test collection for ";

    static bool RunsLong(ITestCollection collection)
    {
        var type = collection.CollectionDefinition ??
            (collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
                ? collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..])
                : null);
        return type is IReflectionTypeInfo r && r.Type.IsDefined(typeof(RunsLongAttribute), inherit: false);
    }

    static List<T> Shuffle<T>(List<T> list, int seed)
    {
        var random = new Random(seed);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    // string.GetHashCode differs between runs; this does not
    static int StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        return (int)h;
    }
}

/// <summary>A test class with a test that plays a long stretch of the game: it starts before the others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute;
