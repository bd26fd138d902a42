/*
 * Fills process-wide state (a context property, a table singleton, an installed system and a
 * session entry), resets the framework, then checks that all of it is gone. The static property
 * handle outlives the reset and must bind to the new context.
 */
using Corvane.Framework.Context;
using Corvane.Framework.Systems;
using Corvane.Framework.Tests.Tables;

namespace Corvane.Framework.Tests.Systems;

public class FrameworkProcessTests
{
    static readonly ContextProperty<int> Gold = new("RestartGold");

    sealed class Probe : ISystem
    {
        public bool IsReady => true;

        public void Setup() { }
    }

    [Fact]
    public void AResetStartsLikeANewProcessAndStaticHandlesFollowIt()
    {
        // Clears whatever earlier tests in this process left behind.
        FrameworkProcess.Reset();
        Gold.Value = 5;
        var before = Gold.RawData;
        ItemTable.FromRows([]).Singleton();
        Framework.Systems.Systems.Get().Install<Probe>().Setup();
        Framework.Views.UISystem.Instance.GetSession().SetSession("GENERAL_RESOURCE_DATA", "a reward the last game never showed");

        FrameworkProcess.Reset();

        Assert.Null(ItemTable.Instance);
        Assert.Empty(Framework.Systems.Systems.Installed);
        Assert.False(Framework.Systems.Systems.IsReady);
        // Checked before the handle is touched, because reading it puts the key back into the
        // context.
        Assert.False(UserContext.Instance.Has("RestartGold"));
        Assert.Equal(0, Gold.Value);
        Assert.NotSame(before, Gold.RawData);
        Assert.Same(Gold.RawData, UserContext.Instance.Get("RestartGold"));
        Assert.False(Framework.Views.UISystem.Instance.GetSession().HaveSession("GENERAL_RESOURCE_DATA"));

        // With no instance left, registering a table again must not count as an override.
        using var log = new LogCapture();
        ItemTable.FromRows([]).Singleton();
        Assert.Equal(0, log.Count("Override singleton!!!!!!!!"));
    }
}
