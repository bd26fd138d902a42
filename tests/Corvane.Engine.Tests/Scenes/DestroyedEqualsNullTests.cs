using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class DestroyedEqualsNullTests
{
    sealed class Probe : Behaviour { }

    [Fact]
    public void DestroyedObjectAndComponentCompareEqualToNull()
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "probe");
        var p = o.AddComponent<Probe>();
        Assert.True(o != null);
        world.DestroyImmediate(o);
        Assert.True(o == null);
        Assert.True(p == null);
        Assert.False(o);
        Assert.False(o is null); // the bypass that singleton accessors must account for
    }
}
