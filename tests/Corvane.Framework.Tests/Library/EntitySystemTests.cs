using Corvane.Engine.Scenes;
using Corvane.Framework.Entities;
using Corvane.Framework.Systems;

namespace Corvane.Framework.Tests.Library;

public sealed class EntitySystemTests
{
    sealed class Marker : Component;

    sealed class Marked : ComponentSystem<Marker>
    {
        public static Marked? Last;
        public int Updates;

        public Marked() => Last = this;

        public override void Update(IEntity entity, Marker c1) => Updates++;
    }

    [Fact]
    public void Announcements_reach_systems_once_a_frame_and_only_entities_with_the_group_are_updated()
    {
        FrameworkProcess.Reset();
        using var t = new TestWorld();
        var entities = new EntitySystem();
        entities.Setup();
        entities.Install<Marked>();
        var system = Marked.Last!;

        var plain = new SceneObject(t.World, "plain").AddComponent<InjectEntity>();
        t.Tick();
        Assert.Empty(system.Entities); // no Marker: not in the group

        // Gaining the component counts only from the entity's next announcement.
        plain.AddComponent<Marker>();
        t.Tick();
        Assert.Empty(system.Entities);
        plain.SceneObject.SetActive(false);
        plain.SceneObject.SetActive(true);
        t.Tick(2);
        Assert.Single(system.Entities);
        Assert.True(system.Updates > 0);

        // Enabled and disabled within one frame: delivered once, dead, and a system not tracking it does nothing.
        var brief = new SceneObject(t.World, "brief");
        brief.AddComponent<Marker>();
        brief.AddComponent<InjectEntity>();
        brief.SetActive(false);
        t.Tick();
        Assert.Single(system.Entities);

        plain.SceneObject.SetActive(false);
        t.Tick();
        Assert.Empty(system.Entities);
    }
}
