/*
 * Builds the bullet templates for three drone kinds in code: each of Beam, Bolt and Charge returns
 * a named Template whose callback fills an empty root with child objects, renderers and the
 * component that drives them. Tints come from the look's trim colour, brightened by Glow. Beam and
 * Charge also get an Animator whose clips find children by path, so the child names used in the
 * callbacks, the clip paths and the BeamLines table must stay equal. The two animator controllers
 * are built lazily and shared by what the callbacks create, so a change to one at run time would
 * show in each bullet using it.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;

namespace Corvane.Content.Drones;

/// <summary>The bullets of the beam, bolt and charge drones: a laser beam, a glowing bolt and a homing charge.</summary>
public static class DroneBullets
{
    /// <summary>
    /// Scales the trim's red, green and blue by k and sets alpha to 1, ignoring the trim's own
    /// alpha. Channels may pass 1: a trim channel of 0.5 with k = 4 gives 2. Callers that need a
    /// fade replace W afterwards.
    /// </summary>
    static Vector4 Glow(DroneLook look, float k) => new(look.Trim.X * k, look.Trim.Y * k, look.Trim.Z * k, 1);

    /// <summary>
    /// Makes a line one unit long down its object's own Z axis, so turning the object aims it and
    /// scaling the object along Z lengthens it.
    /// </summary>
    static LineRenderer Line(SceneObject at, string name, float width, Vector4 colour)
    {
        var line = at.AddComponent<LineRenderer>();
        // The two points below are local ones; read as world positions they would pin the line
        // near the world's origin wherever the drone stands.
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0, 0, 1)]);
        line.StartWidth = width;
        // The far end is 0.6 of the near end, so the core goes from 0.035 to 0.021. Widths repeats
        // this factor in its keys, and the two must change together, or the taper shifts once the
        // animator runs.
        line.EndWidth = width * 0.6f;
        line.StartColor = colour;
        line.EndColor = colour with { W = 0.6f };
        line.Material = new Material(Material.Unlit, "Beam " + name) { Blend = BlendMode.Additive, DoubleSided = true };
        line.CastShadows = false;
        return line;
    }

    /// <summary>
    /// Puts a looping, fully positional hum on the given object and returns its source, so that the
    /// caller can store it and adjust it, as the fury's pitch is below.
    /// </summary>
    static AudioSource Loop(SceneObject at, string clip)
    {
        var source = at.AddComponent<AudioSource>();
        source.Clip = Assets.Load<AudioClip>(clip);
        source.Loop = true;
        source.SpatialBlend = 1;
        source.Volume = 0.6f;
        // A hum that lives in the scene: it goes through the game's mixer, keeps to the effects switch, and slows
        // with the battle's slow motion (silent while it is paused).
        at.AddComponent<Corvane.Game.Shell.Widgets.Sounds.AudioInScenePlayAssist>().Source = source;
        at.AddComponent<Corvane.Game.Shell.Widgets.Sounds.AudioLoopAssistant>().Source = source;
        return source;
    }

    /// <summary>A hot core line inside a wider haze, a fury beam twice as thick, and their hums.</summary>
    public static Template Beam(DroneLook look) =>
        new(
            "Drone beam " + look.Clip,
            root =>
            {
                var beam = root.AddComponent<LaserBeam>();
                // This width only sets the line up; the clips write the width again from
                // BeamLines, so a new thickness has to be entered in both places. The same holds
                // for the haze and the fury line.
                beam.MainLine = Line(DroneAssets.Child(root, "Core", Vector3.Zero), "core", 0.035f, Glow(look, 4));
                beam.ListLineRenderers.Add(
                    Line(
                        DroneAssets.Child(root, "Haze", Vector3.Zero),
                        "haze",
                        0.12f,
                        Glow(look, 1.2f) with
                        {
                            W = 0.5f,
                        }
                    )
                );
                beam.Alpha = 0.2f;
                beam.ShootSound = Loop(root, "Sounds/Guns/laser_hum");
                // The fury's line and hum sit on one child, so switching that child on or off
                // takes both together and leaves the normal beam alone.
                var fury = DroneAssets.Child(root, "Fury", Vector3.Zero);
                beam.GodMode = fury;
                beam.GodModeLine = Line(fury, "fury", 0.24f, Glow(look, 3));
                beam.GodModeSound = Loop(fury, "Sounds/Guns/laser_hum");
                beam.GodModeSound.Pitch = 1.4f;
                beam.GodModeAlpha = 0.4f;
                // Switched off only after its line and hum are in place, so a new beam starts in
                // its normal form.
                fury.SetActive(false);
                var animator = root.AddComponent<Animator>();
                // Clip paths are resolved from the object holding the Animator, so Core, Haze and
                // Fury have to stay direct children of the root.
                animator.Controller = BeamGraph.Value;
                beam.AnimatorRef = animator;
            }
        );

    /// <summary>
    /// Lazy matters for order as well as cost: static fields are initialised from top to bottom,
    /// and BeamLines stands further down. Built eagerly here, the graph would loop over a table
    /// that is still null; deferred, it is built when the first beam asks for it.
    /// </summary>
    static readonly Lazy<AnimatorController> BeamGraph = new(BuildBeamGraph);

    // "Play" holds while the drone fires: the lines swell out of nothing to a flickering glow, and thin away to
    // nothing when it stops. The fury line goes with them; its object is shown only in a fury.
    static AnimatorController BuildBeamGraph()
    {
        var controller = new AnimatorController("DroneBeam").Bool("Play");
        var layer = controller.AddLayer("Base");
        // Both keys have scale 0, so this state holds the three lines at zero width instead of
        // leaving them at the widths set in Beam.
        var off = layer.AddState("Off", BeamWidths("DroneBeam_Off", 0, 0));
        layer.StateMachine.DefaultState = off;
        var on = layer.AddState("On", BeamFlicker());
        // The swelling and thinning come from these crossfades between zero width and the flicker,
        // not from keys of their own. Fading in takes half as long as fading out, so the beam
        // answers a shot quickly and dies away more softly.
        off.AddTransition(on).If("Play").Fade(0.06f);
        on.AddTransition(off).IfNot("Play").Fade(0.12f);
        return controller;
    }

    /// <summary>
    /// Each path is a child's name under the beam's root, and each width is the near end's full
    /// width at scale 1.
    /// </summary>
    static readonly (string Path, float Width)[] BeamLines = [("Core", 0.035f), ("Haze", 0.12f), ("Fury", 0.24f)];

    /// <summary>
    /// Adds one key at the given time for both ends of each line and hands the same builder back,
    /// so calls nest, the innermost giving the earliest key. At scale 0.8 the core's key is 0.028
    /// at the near end and 0.0168 at the far end.
    /// </summary>
    static ClipBuilder Widths(ClipBuilder clip, float time, float scale)
    {
        foreach (var (path, width) in BeamLines)
            clip.Float(time, "LineRenderer.StartWidth", width * scale, Ease.InOut, path)
                .Float(time, "LineRenderer.EndWidth", width * 0.6f * scale, Ease.InOut, path);
        return clip;
    }

    static AnimationClip BeamWidths(string name, float from, float to) =>
        Widths(Widths(new ClipBuilder(name), 0, from), 0.1f, to).Build(0.1f);

    /// <summary>
    /// Width goes from full to 0.8 and back to full in 0.14 seconds. The first and last keys are
    /// equal, so the loop repeats without a jump.
    /// </summary>
    static AnimationClip BeamFlicker() =>
        Widths(Widths(Widths(new ClipBuilder("DroneBeam_On", loop: true), 0, 1), 0.07f, 0.8f), 0.14f, 1).Build(0.14f);

    /// <summary>
    /// The spray shared by the bolt's and the charge's hit effects: 14 particles thrown out at once
    /// from a small sphere, dimming from three times the trim colour to the plain trim at zero
    /// alpha, so they fade instead of popping out.
    /// </summary>
    static ParticleLayer Burst(DroneLook look, string name) =>
        new()
        {
            Name = name,
            Texture = ParticleTexture.Soft,
            Burst = 14,
            Duration = 0.3f,
            Lifetime = new(0.15f, 0.35f),
            Speed = new(1.5f, 4f),
            Size = new(0.08f, 0.2f),
            Grow = new(1, 0.2f),
            Birth = Glow(look, 3),
            Death = Glow(look, 1) with { W = 0 },
            Shape = ParticleShape.Sphere,
            Radius = 0.05f,
        };

    /// <summary>
    /// The mesh is centred on the origin along Z, so a length of 0.4 runs from -0.2 to 0.2 and the
    /// bolt turns about its middle. Its colour is white, which leaves the tint to the material.
    /// </summary>
    static Mesh Capsule(string name, float radius, float length)
    {
        var m = new MeshBuilder();
        m.Cylinder(new(0, 0, -length / 2), new(0, 0, length / 2), radius, 8, radius * 0.4f, true, Vector4.One);
        return m.ToMesh(name);
    }

    /// <summary>A short glowing bolt with a bright tail; it bursts in sparks where it strikes.</summary>
    public static Template Bolt(DroneLook look) =>
        new(
            "Drone bolt " + look.Clip,
            root =>
            {
                // The flying part and the hit effect are siblings, so the bolt can be moved or
                // hidden without taking its sparks along.
                var center = DroneAssets.Child(root, "Center", Vector3.Zero);
                MeshRenderer
                    .Create(
                        center,
                        Capsule("DroneBolt", 0.035f, 0.4f),
                        new Material(Material.Unlit, "Drone bolt")
                        {
                            Blend = BlendMode.Additive,
                            Color = Glow(look, 3.5f),
                        }
                    )
                    .CastShadows = false;
                // The trail sits on the centre, not the root, so it follows the part that is seen
                // flying.
                var trail = center.AddComponent<TrailRenderer>();
                trail.Time = 0.12f;
                trail.StartWidth = 0.06f;
                trail.EndWidth = 0;
                trail.StartColor = Glow(look, 2);
                trail.EndColor = Glow(look, 2) with { W = 0 };
                trail.Material = new Material(Material.Unlit, "Drone bolt trail")
                {
                    Blend = BlendMode.Additive,
                    DoubleSided = true,
                };
                var hit = DroneAssets.Child(root, "HitEffect", Vector3.Zero);
                Burst(look, "Sparks").AddTo(hit);
                var bolt = root.AddComponent<DelayHitBullet>();
                bolt.Center = center;
                bolt.HitEffect = hit;
                bolt.Speed = 38;
                bolt.MissileSpeed = 15;
                bolt.AlphaSpeed = 25;
                bolt.RotationSpeed = 5;
                bolt.AlphaRotationSpeed = 60;
            }
        );

    /// <summary>A swelling orb of light on its prong; sent off, it trails light and bursts on arrival.</summary>
    public static Template Charge(DroneLook look) =>
        new(
            "Drone charge " + look.Clip,
            root =>
            {
                // The clips move and turn this child by the name Center, leaving the root's own
                // position and rotation free for the flight.
                var center = DroneAssets.Child(root, "Center", Vector3.Zero);
                var core = new MeshBuilder();
                core.Box(Vector3.Zero, new(0.1f, 0.1f, 0.1f), 0.045f, Vector4.One);
                // Kept in a variable because the renderer and the bullet's MaterialTemplate below
                // take the same material.
                var material = new Material(Material.Unlit, "Drone charge")
                {
                    Blend = BlendMode.Additive,
                    Color = Glow(look, 3),
                };
                var renderer = MeshRenderer.Create(center, core.ToMesh("DroneCharge"), material);
                renderer.CastShadows = false;
                // With 30 particles a second living 0.08 to 0.2 seconds, about four are alive at a
                // time, enough for a flicker around the core.
                new ParticleLayer
                {
                    Name = "Crackle",
                    Texture = ParticleTexture.Soft,
                    Rate = 30,
                    Looping = true,
                    Duration = 1,
                    Lifetime = new(0.08f, 0.2f),
                    Speed = new(0.2f, 0.8f),
                    Size = new(0.06f, 0.14f),
                    Grow = new(1, 0.3f),
                    Birth = Glow(look, 2.5f),
                    Death = Glow(look, 1) with { W = 0 },
                    Shape = ParticleShape.Sphere,
                    Radius = 0.05f,
                }
                    .AddTo(center)
                    .PlayOnAwake = true;
                var trail = center.AddComponent<TrailRenderer>();
                trail.Time = 0.12f;
                trail.StartWidth = 0.09f;
                trail.EndWidth = 0;
                trail.StartColor = Glow(look, 2);
                trail.EndColor = Glow(look, 2) with { W = 0 };
                trail.Material = new Material(Material.Unlit, "Drone charge trail")
                {
                    Blend = BlendMode.Additive,
                    DoubleSided = true,
                };
                var hit = DroneAssets.Child(root, "HitEffect", Vector3.Zero);
                var burst = Burst(look, "Burst").AddTo(hit);
                // Playing on awake pairs with the hit object being switched off at the end: the
                // burst goes off when the object is switched on, with no separate call to play it.
                burst.PlayOnAwake = true;
                var animator = root.AddComponent<Animator>();
                animator.Controller = ChargeGraph.Value;
                var charge = root.AddComponent<CreatedDelayHitBullet>();
                charge.AnimatorRef = animator;
                charge.Center = center;
                charge.HitEffect = hit;
                charge.Trail = trail;
                charge.RendererRef = renderer;
                charge.MaterialTemplate = material;
                // It turns hard and gains speed slowly, so that it swings onto its target in a short arc instead of
                // overshooting at speed and drawing long streaks across the street.
                charge.Speed = 14;
                charge.AlphaSpeed = 8;
                charge.RotationSpeed = 12;
                charge.AlphaRotationSpeed = 240;
                // Left until the burst is attached and wired, so the charge does not start life
                // with its own explosion.
                hit.SetActive(false);
            }
        );

    static readonly Lazy<AnimatorController> ChargeGraph = new(BuildChargeGraph);

    // "Create" holds while the charge waits on its prong: it slides out of the prong's tip, turning, and keeps turning
    // until it is sent off; once spent it rests at the tip, hidden.
    static AnimatorController BuildChargeGraph()
    {
        var controller = new AnimatorController("DroneCharge").Bool("Create");
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState("Rest", ChargeRest());
        layer.StateMachine.DefaultState = rest;
        var create = layer.AddState("Create", ChargeCreate());
        var spin = layer.AddState("Spin", ChargeSpin());
        rest.AddTransition(create).If("Create").Fade(0.02f);
        // Exit time 1 lets the whole 0.3 second slide finish first. Create ends at a turn of 120
        // degrees and Spin starts at 120, so the handover shows no jerk.
        create.AddTransition(spin).WithExitTime(1).Fade(0.05f);
        // Needed besides the exit from Spin: a charge released during its first 0.3 seconds goes
        // straight back to Rest instead of passing through Spin.
        create.AddTransition(rest).IfNot("Create").Fade(0.02f);
        spin.AddTransition(rest).IfNot("Create").Fade(0.02f);
        return controller;
    }

    /// <summary>
    /// Keys both position and turn, though neither changes, so that nothing of the slide or the
    /// spin stays on the centre afterwards.
    /// </summary>
    static AnimationClip ChargeRest() =>
        new ClipBuilder("DroneCharge_Rest")
            .MovePath(0, "Center", Vector3.Zero)
            .TurnPath(0, "Center", Vector3.Zero)
            .Build(0.1f);

    /// <summary>
    /// Starts 0.12 behind the tip and eases out to it while turning from 0 to 120 degrees.
    /// </summary>
    static AnimationClip ChargeCreate() =>
        new ClipBuilder("DroneCharge_Create")
            .MovePath(0, "Center", new(0, 0, -0.12f))
            .MovePath(0.3f, "Center", Vector3.Zero, Ease.Out)
            .TurnPath(0, "Center", Vector3.Zero)
            .TurnPath(0.3f, "Center", new(0, 0, 120), Ease.Out)
            .Build(0.3f);

    /// <summary>
    /// Turns 120 degrees every 0.4 seconds, which is 300 degrees a second, with the position held
    /// at the tip.
    /// </summary>
    static AnimationClip ChargeSpin() =>
        new ClipBuilder("DroneCharge_Spin", loop: true)
            .MovePath(0, "Center", Vector3.Zero)
            .TurnPath(0, "Center", new(0, 0, 120))
            .TurnPath(0.4f, "Center", new(0, 0, 240))
            .TurnPath(0.8f, "Center", new(0, 0, 360))
            .Build(0.8f);
}
