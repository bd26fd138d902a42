using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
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
        // The dead swing only at a target with HP left: the decoy has some, and its hits take none of it.
        fake.MaxHP = fake.CurHP = 1;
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
        beeper.PSLight = Particles(o, "Blink", new Vector3(0, 0.16f, 0), Vector3.Zero, Blink);
        sonic.ArrParticleSystemEff = [Particles(o, "Motes", new Vector3(0, 0.12f, 0), new Vector3(-90, 0, 0), Motes)];
        sonic.GrenadeSonicPeepControl = beeper;
        return sonic;
    }

    /// <summary>The decoy's light, one warm flash with every beep.</summary>
    static readonly Kit.Effects.ParticleLayer Blink = new()
    {
        Name = "Blink",
        Burst = 1,
        Duration = 0.2f,
        MaxParticles = 2,
        Lifetime = new(0.16f, 0.2f),
        Speed = Vector2.Zero,
        Size = new(0.45f, 0.5f),
        Grow = new(0.6f, 1.3f),
        Birth = new(1.6f, 0.9f, 0.25f, 1),
        Death = new(1.2f, 0.3f, 0.1f, 0),
        World = false,
    };

    /// <summary>Sparks of the lure that drift up from the decoy for as long as it calls the dead.</summary>
    static readonly Kit.Effects.ParticleLayer Motes = new()
    {
        Name = "Motes",
        Rate = 10,
        MaxParticles = 24,
        Lifetime = new(0.9f, 1.4f),
        Speed = new(0.3f, 0.7f),
        Size = new(0.07f, 0.13f),
        Grow = new(1, 0.3f),
        Birth = new(1.4f, 1.1f, 0.3f, 1),
        Death = new(1, 0.5f, 0.1f, 0),
        Cone = 30,
        Radius = 0.12f,
        Drag = 0.5f,
    };

    static ParticleSystem Particles(
        SceneObject parent,
        string name,
        Vector3 at,
        Vector3 turn,
        Kit.Effects.ParticleLayer layer
    )
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = turn;
        return layer.AddTo(o);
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
