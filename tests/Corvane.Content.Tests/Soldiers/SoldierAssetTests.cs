/*
 * Instantiates each soldier kind and then each gun from the registered bundles into one world, and
 * checks that the parts reached through their component fields are present. For soldiers it also
 * checks the collider's layer, the shadow and the point where zombies stop. Layers and assets are
 * registered and physics is installed before the first instance is made.
 */
using Corvane.Content.Kit.Shared;
using Corvane.Content.Soldiers;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Content.Tests.Soldiers;

public class SoldierAssetTests
{
    [Fact]
    public void EverySoldierAndGunBuildsWiredAndAlliesStandOnTheirOwnLayer()
    {
        GameLayers.Register();
        SoldierAssets.Register();
        var world = new World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        foreach (var kind in SoldierAssets.Kinds)
        {
            var template = Assets.Load<GunnerBundle>(SoldierAssets.Folder + kind.Bundle)!.Template!;
            var o = template.Instantiate(world);
            var gunner = o.GetComponent<Gunner>()!;
            Assert.NotNull(gunner.AnimatorRef);
            Assert.NotNull(gunner.Agent);
            Assert.NotNull(gunner.IKHelper);
            // The ragdoll must hold the very animator the gunner holds; with two, each would act
            // on its own.
            Assert.Same(gunner.AnimatorRef, o.GetComponent<RagdollController>()!.anim);
            Assert.NotNull(gunner.Grenade?.Spline);
            Assert.NotNull(gunner.posEffectBehitNormal);
            Assert.NotEmpty(gunner.CharacterColliderType!.ListCollider);
            // The skill countdown ring follows the point over the head, hidden until a charge starts.
            Assert.Same(gunner.HPPos, gunner.SkillCountdown!.Target);
            Assert.NotNull(gunner.SkillCountdown.ImageCountDown);
            Assert.False(gunner.SkillCountdown.SceneObject.ActiveSelf);
            // The side is read from the bundle's name, and case counts: only a lower-case "ally"
            // means the NPC layer, and any other name is expected on Enemy.
            string layer = kind.Bundle.Contains("ally", StringComparison.Ordinal) ? "NPC" : "Enemy";
            var shape = gunner.CharacterColliderType.ListCollider[0];
            Assert.Equal(Layers.NameToLayer(layer), shape.SceneObject.Layer);

            // The blob shadow lies under the feet once the soldier is shown, and zombies stop in front of him.
            o.Transform.Position = new System.Numerics.Vector3(4, 0, -2);
            var shadow = gunner.ShadowControllerRef!;
            Assert.True(shadow.Transform.IsChildOf(o.Transform));
            shadow.EnableShadow(true);
            Assert.True(shadow.MeshRendererRef!.Enabled);
            Assert.InRange(shadow.Transform.Position.Y, -0.05f, 0.1f);
            // The soldier was moved to (4, 0, -2), so a shadow left at the world's origin would be
            // about 4.5 away and fail.
            Assert.InRange(System.Numerics.Vector3.Distance(shadow.Transform.Position, o.Transform.Position), 0, 0.4f);
            // Taken relative to the soldier, so the range is his distance from the stopping point,
            // which must also be level with his position.
            var stop = gunner.GetZombieDestination() - o.Transform.Position;
            Assert.InRange(stop.Length(), 0.5f, 1.5f);
            Assert.Equal(0, stop.Y, 2);
        }
        foreach (var (bundle, _, _) in SoldierAssets.Guns)
        {
            var gun = Assets.Load<GunnersGunBundle>(SoldierAssets.Folder + bundle)!.Template!.Instantiate(world);
            var component = gun.GetComponent<GunnersGun>()!;
            Assert.NotNull(component.FiringPos);
            Assert.NotNull(component.SecondHandLeftPos);
            // The laser must be present but switched off on a fresh gun.
            Assert.False(component.Laser!.Enabled);
        }
    }
}
