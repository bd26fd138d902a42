using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Content.Battle;

/// <summary>
/// The battle's effect objects: one template of each kind the battle uses under the effect controller. The blast
/// and the fields draw through the effects pool; the sonic decoy carries its own model, rings and beeper.
/// </summary>
public static class EffectObjectTemplates
{
    public static SceneEffectObjectsController Build(SceneObject parent)
    {
        var world = parent.World;
        var host = new SceneObject(world, "SceneEffectObjects");
        host.Transform.SetParent(parent.Transform, false);
        var controller = host.AddComponent<SceneEffectObjectsController>();
        controller.listGo.Add(Kind<GrenadeEffectObject>(host, ExplosivesObjectType.GrenadeSphere));
        controller.listGo.Add(Kind<GrenadeIceEffectObject>(host, ExplosivesObjectType.GrenadeIceSphere));
        controller.listGo.Add(Kind<GrenadeFireEffectObject>(host, ExplosivesObjectType.GrenadeFireSphere));
        controller.listGo.Add(Kind<CocoonSphereObject>(host, ExplosivesObjectType.CocoonSphere));
        controller.listGo.Add(Sonic(host));
        return controller;
    }

    static T Kind<T>(SceneObject host, ExplosivesObjectType kind)
        where T : EffectObject, new()
    {
        var o = new SceneObject(host.World, kind.ToString());
        o.SetActive(false);
        o.Transform.SetParent(host.Transform, false);
        var effect = o.AddComponent<T>();
        effect.GrenadeEffectObjectType = kind;
        return effect;
    }

    static GrenadeSonicEffectObject Sonic(SceneObject host)
    {
        var world = host.World;
        var sonic = Kind<GrenadeSonicEffectObject>(host, ExplosivesObjectType.GrenadeSonicSphere);
        var o = sonic.SceneObject;
        var decoy = ItemModels.Spawn(world, RESOURCE_TYPE.GRENADE_SONIC, o.Transform, "Decoy");
        var fake = o.AddComponent<FakeHumanTarget>();
        // The beeping grenade is both what the lured dead gather at and what an attacker looks at.
        fake.ZombieDestination = decoy.Transform;
        fake.Head = decoy.Transform;
        sonic.FakeHuman = fake;
        sonic.GoEff = Pulse(o, "Lure", new Vector4(1.3f, 1.1f, 0.2f, 1), 1.4f);
        sonic.GoEffExplore = Pulse(o, "Blast", new Vector4(1.8f, 0.45f, 0.15f, 1), 3);
        sonic.GoEffExplore.SetActive(false);
        var beeper = o.AddComponent<GrenadeSonicPeepControl>();
        beeper.IsOutControl = true;
        beeper.AnimCurve = AnimationCurve.Linear(0, 1, 1, 0.15f);
        var source = o.AddComponent<AudioSource>();
        source.Clip = Assets.Load<AudioClip>("Sounds/Item/booster_grenade_sonic_beep");
        source.SpatialBlend = 1;
        source.MaxDistance = 40;
        beeper.AuPeep = source;
        sonic.GrenadeSonicPeepControl = beeper;
        return sonic;
    }

    /// <summary>A glowing ring on the ground that swells and fades over and over.</summary>
    static SceneObject Pulse(SceneObject parent, string name, Vector4 glow, float radius)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        var b = new Kit.Shared.MeshBuilder();
        const int Segments = 40;
        for (int k = 0; k < Segments; k++)
        {
            float a0 = MathF.Tau * k / Segments,
                a1 = MathF.Tau * (k + 1) / Segments;
            var o0 = new Vector3(MathF.Cos(a0), 0.03f, MathF.Sin(a0)) * radius;
            var o1 = new Vector3(MathF.Cos(a1), 0.03f, MathF.Sin(a1)) * radius;
            b.OrientedQuad(o0 * 0.9f, o0, o1, o1 * 0.9f, Vector3.UnitY, Vector4.One);
        }
        var ring = MeshRenderer.Create(o, b.ToMesh("Decoy " + name), Material.Lit(new Vector4(0, 0, 0, 1), glow, name));
        ring.CastShadows = false;
        o.Transform.LocalScale = new Vector3(0.4f, 1, 0.4f);
        var pulse = o.AddComponent<AutoScale>();
        pulse.desScale = new Vector3(1, 1, 1);
        pulse.scaleType = AutoScale.ScaleType.LinearLoop;
        return o;
    }
}
