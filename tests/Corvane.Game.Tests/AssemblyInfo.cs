// Registered tables and the user context are process-wide, so tests run one at a time, in a fixed order.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer(Corvane.Game.Tests.ByNameOrder.TypeName, Corvane.Game.Tests.ByNameOrder.AssemblyName)]
[assembly: TestCaseOrderer(Corvane.Game.Tests.ByNameOrder.TypeName, Corvane.Game.Tests.ByNameOrder.AssemblyName)]
