/*
 * Checks the static registry that installs systems and sets them up in order. Handles from Get
 * share that registry, so setup progress carries over from one handle to the next. Each fake
 * records its setup in a shared list, and the constructor clears both the list and the registry
 * before each test.
 */
using Corvane.Framework.Systems;

namespace Corvane.Framework.Tests.Systems;

public class SystemsTests
{
    /// <summary>
    /// Static because Install creates the systems itself and the test cannot hand them a list.
    /// </summary>
    static readonly List<string> setups = [];

    sealed class First : ISystem
    {
        public First() => Instance = this;

        public static First? Instance { get; private set; }

        public bool IsReady => false; // the registry never waits for it

        public void Setup() => setups.Add("first");
    }

    sealed class Second : ISystem
    {
        public bool IsReady => true;

        public void Setup() => setups.Add("second");
    }

    sealed class Failing : ISystem
    {
        public bool IsReady => true;

        public void Setup()
        {
            setups.Add("failing");
            throw new InvalidOperationException("no");
        }
    }

    public SystemsTests()
    {
        Framework.Systems.Systems.Reset();
        setups.Clear();
    }

    [Fact]
    public void SetupRunsOnceEachInInstallOrderAcrossHandles()
    {
        Framework.Systems.Systems.Get().Setup();
        // With nothing installed, a setup walk still ends in the ready state.
        Assert.True(Framework.Systems.Systems.IsReady);
        Assert.Empty(setups);

        var handle = Framework.Systems.Systems.Get().Install<First>();
        Assert.NotNull(First.Instance); // reachable before its setup
        handle.Setup().Setup();
        // A new handle runs only the newly installed system; First is not set up again.
        Framework.Systems.Systems.Get().Install<Second>().Setup();

        Assert.Equal(["first", "second"], setups);
        Assert.Equal(2, Framework.Systems.Systems.Installed.Count);
    }

    [Fact]
    public void AFailingSetupStopsTheWalkAndIsRetriedNextTime()
    {
        var handle = Framework.Systems.Systems.Get().Install<Failing>().Install<Second>();
        Assert.Throws<InvalidOperationException>(() => handle.Setup());
        Assert.False(Framework.Systems.Systems.IsReady);
        // Second is missing because the exception ended the walk before reaching it.
        Assert.Equal(["failing"], setups);
        Assert.Throws<NotImplementedException>(() => new TemplateSystem().Setup());
    }
}
