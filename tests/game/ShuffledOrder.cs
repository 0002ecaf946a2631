using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Vantor.Tests.ShuffledOrder", "Vantor.Game.Tests")]

namespace Vantor.Tests;

/// <summary>
/// Runs the tests in one fixed order. They share the game's statics, so TEST_ORDER=number gives another order, to find
/// a test that leans on what an earlier one left behind.
/// </summary>
public sealed class ShuffledOrder : ITestCaseOrderer
{
    public IEnumerable<T> OrderTestCases<T>(IEnumerable<T> testCases)
        where T : ITestCase
    {
        T[] cases = [.. testCases.OrderBy(test => test.DisplayName, StringComparer.Ordinal)];
        if (int.TryParse(Environment.GetEnvironmentVariable("TEST_ORDER"), out int seed))
            new Random(seed).Shuffle(cases);
        return cases;
    }
}
