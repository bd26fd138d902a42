using Xunit.Abstractions;
using Xunit.Sdk;

namespace Corvane.Game.Tests;

/// <summary>
/// Runs test classes and their cases in name order, so a run is the same every time: the game's process-wide state
/// (tables, the user context, time-scale channels) passes from one test to the next in a fixed way.
/// </summary>
public sealed class ByNameOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    public const string TypeName = "Corvane.Game.Tests.ByNameOrder";
    public const string AssemblyName = "Corvane.Game.Tests";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase => testCases.OrderBy(c => c.DisplayName, StringComparer.Ordinal);
}
