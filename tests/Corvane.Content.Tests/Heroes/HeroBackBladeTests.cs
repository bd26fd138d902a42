/*
 * Measures where the carried melee blades sit on an instantiated hero, comparing their mesh
 * vertices in world space with the heights of two bones. The scene and the template are set up
 * first, then the world runs 30 steps, and only afterwards are bones and vertices read, so both
 * come from the same pose.
 */
using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Heroes;

public class HeroBackBladeTests
{
    // The blades the hero carries hang from the belt: no edge or grip rises to the chest, where over the shoulder
    // camera it showed beside the head, and none reaches below the knees.
    [Fact]
    public void EveryCarriedBladeHangsBetweenTheChestAndTheKnees()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        world.LoadScene("SetupHero");
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        for (int i = 0; i < 30; i++)
            host.Step();
        var body = o.GetComponentInChildren<CharacterBody>(true)!;
        float chest = body.Bone(HumanBone.Chest)!.Position.Y;
        float knee = body.Bone(HumanBone.LeftLowerLeg)!.Position.Y;
        var melee = o.GetComponent<MeleeWeaponController>()!;
        // The loop below checks only what the array holds, so a shorter array would leave a blade
        // unmeasured.
        Assert.Equal(ItemModels.Blades.Length, melee.ArrGoItemOnBack.Length);
        foreach (var back in melee.ArrGoItemOnBack)
        {
            // Inverted extremes, so the first vertex replaces both.
            float top = float.MinValue,
                bottom = float.MaxValue;
            foreach (var renderer in back!.GetComponentsInChildren<MeshRenderer>(true))
            foreach (var p in renderer.Mesh!.Positions)
            {
                // Positions are local to the mesh; transforming each one measures a tilted blade
                // by its real height.
                float y = renderer.Transform.TransformPoint(p).Y;
                top = MathF.Max(top, y);
                bottom = MathF.Min(bottom, y);
            }
            Assert.True(top < chest, $"{back.Name} rises to {top:F2} m, the chest is at {chest:F2} m");
            Assert.True(bottom > knee, $"{back.Name} hangs to {bottom:F2} m, the knee is at {knee:F2} m");
        }
        world.DestroyImmediate(o);
    }
}
