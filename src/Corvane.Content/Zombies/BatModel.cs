using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Zombies;

/// <summary>
/// The look of a bat kind: a big, hunched, leathery flier (a wingspan of about 2 m, so it reads at 30 m) with ears,
/// a snout and glowing eyes. The frost bat is pale and grows ice along its spine and the leading edges of its wings.
/// </summary>
public sealed record BatLook(
    string Name,
    Vector4 Fur,
    Vector4 Membrane,
    Vector4 Bone,
    Vector4 Eye,
    Vector4 Rim,
    float Span,
    bool Ice
)
{
    public static readonly BatLook Bat = new(
        "Bat",
        Fur: new(0.07f, 0.045f, 0.04f, 1),
        Membrane: new(0.16f, 0.05f, 0.06f, 1),
        Bone: new(0.05f, 0.03f, 0.03f, 1),
        Eye: new(8f, 0.8f, 0.2f, 1),
        Rim: new(1f, 0.4f, 0.3f, 0.22f),
        Span: 1f,
        Ice: false
    );

    public static readonly BatLook FrostBat = new(
        "FrostBat",
        Fur: new(0.55f, 0.62f, 0.7f, 1),
        Membrane: new(0.3f, 0.42f, 0.55f, 1),
        Bone: new(0.2f, 0.26f, 0.34f, 1),
        Eye: new(0.4f, 3.5f, 6f, 1),
        Rim: new(0.5f, 0.85f, 1f, 0.3f),
        Span: 1.15f,
        Ice: true
    );
}

/// <summary>
/// Builds a bat's body under its root: the torso with head, ears and feet ("Body", bobbed by the clips), and two
/// wings, each a shoulder hinge with an outer hinge at the wrist ("WingLeft/TipLeft"...), so that a flap bends.
/// </summary>
public static class BatModel
{
    public const string Body = "Body";
    public const string Head = "Body/Head";
    public const string WingLeft = "Body/WingLeft";
    public const string WingRight = "Body/WingRight";
    public const string TipLeft = "Body/WingLeft/TipLeft";
    public const string TipRight = "Body/WingRight/TipRight";

    static readonly Vector4 IceColour = new(0.7f, 0.92f, 1f, 1);

    public sealed record Parts(
        Transform Body,
        Transform Head,
        Transform WingLeft,
        Transform WingRight,
        MeshRenderer[] Renderers,
        Material Skin
    );

    public static Parts Build(SceneObject root, BatLook look)
    {
        var skin = Material.Lit(Vector4.One, name: look.Name + " body");
        skin.DoubleSided = true; // the wing membranes are single sheets
        skin.SetColor(ShaderProperty.RimColor, look.Rim);
        skin.SetFloat(ShaderProperty.RimPower, 5f);
        skin.SetFloat(ShaderProperty.Smoothness, 0.2f);
        var eyes = Material.Lit(new Vector4(0.05f, 0.02f, 0.02f, 1), look.Eye, look.Name + " eyes");
        var renderers = new List<MeshRenderer>();

        var body = Child(root, "Body");
        body.Transform.LocalPosition = new Vector3(0, 0, 0);
        renderers.Add(MeshRenderer.Create(body, Torso(look).ToMesh(look.Name + "Torso"), skin));

        var head = Child(body, "Head");
        head.Transform.LocalPosition = new Vector3(0, 0.1f, 0.3f);
        renderers.Add(MeshRenderer.Create(head, Skull(look).ToMesh(look.Name + "Head"), skin));
        var eyeMesh = new MeshBuilder();
        eyeMesh.Box(new(-0.05f, 0.035f, 0.1f), new(0.05f, 0.035f, 0.025f), 0.006f, Vector4.One);
        eyeMesh.Box(new(0.05f, 0.035f, 0.1f), new(0.05f, 0.035f, 0.025f), 0.006f, Vector4.One);
        var eyeObject = Child(head, "Eyes");
        renderers.Add(MeshRenderer.Create(eyeObject, eyeMesh.ToMesh(look.Name + "Eyes"), eyes));

        var left = Wing(body, look, skin, -1, renderers);
        var right = Wing(body, look, skin, 1, renderers);
        foreach (var r in renderers)
            r.CastShadows = true;
        return new Parts(body.Transform, head.Transform, left, right, [.. renderers], skin);
    }

    /// <summary>A hunched, furry barrel with a pale chest, clawed feet tucked under and a tail web.</summary>
    static MeshBuilder Torso(BatLook look)
    {
        var m = new MeshBuilder();
        var belly = Vector4.Lerp(look.Fur, new Vector4(0.5f, 0.42f, 0.36f, 1), 0.35f);
        m.Cylinder(new(0, 0.02f, -0.32f), new(0, 0.0f, -0.08f), 0.07f, 8, 0.15f, true, look.Fur);
        m.Cylinder(new(0, 0.0f, -0.08f), new(0, 0.05f, 0.16f), 0.15f, 8, 0.13f, true, look.Fur);
        m.Cylinder(new(0, 0.05f, 0.16f), new(0, 0.1f, 0.26f), 0.13f, 8, 0.08f, true, look.Fur);
        m.Box(new(0, -0.08f, 0.02f), new(0.16f, 0.06f, 0.22f), 0.03f, belly);
        // Fur ruff over the shoulders.
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * 0.06f;
            m.Box(new(x, 0.15f, 0.12f), new(0.05f, 0.05f, 0.08f), 0.01f, look.Fur * 1.15f);
        }
        // Hind legs with hooked claws, and the web between them.
        foreach (float side in new[] { -1f, 1f })
        {
            m.Cylinder(new(side * 0.07f, -0.04f, -0.26f), new(side * 0.1f, -0.14f, -0.38f), 0.025f, 5, 0.018f);
            m.Cylinder(new(side * 0.1f, -0.14f, -0.38f), new(side * 0.09f, -0.2f, -0.32f), 0.012f, 4, 0.004f);
        }
        m.Triangle(new(-0.1f, -0.14f, -0.38f), new(0.1f, -0.14f, -0.38f), new(0, 0, -0.5f), look.Membrane);
        if (look.Ice)
            for (int i = 0; i < 5; i++)
            {
                float z = 0.12f - i * 0.09f;
                float h = 0.16f + 0.05f * ((i * 7) % 3);
                Shard(m, new(0, 0.1f + 0.02f * i % 2, z), new(0.015f * (i % 2 == 0 ? 1 : -1), h, -0.05f), 0.035f);
            }
        CornerShading.Bake(m, groundY: -0.2f, reach: 0.4f, darkest: 0.6f);
        return m;
    }

    /// <summary>A round skull with a pushed-in snout, a fanged jaw and tall ears.</summary>
    static MeshBuilder Skull(BatLook look)
    {
        var m = new MeshBuilder();
        m.Cylinder(new(0, 0, -0.06f), new(0, 0.01f, 0.08f), 0.1f, 8, 0.085f, true, look.Fur);
        m.Cylinder(new(0, -0.01f, 0.08f), new(0, -0.025f, 0.17f), 0.06f, 7, 0.035f, true, look.Fur * 0.8f);
        m.Box(new(0, -0.012f, 0.175f), new(0.035f, 0.025f, 0.02f), 0.005f, new Vector4(0.08f, 0.04f, 0.04f, 1));
        var fang = new Vector4(0.85f, 0.82f, 0.7f, 1);
        m.Cylinder(new(-0.022f, -0.05f, 0.15f), new(-0.02f, -0.085f, 0.155f), 0.009f, 4, 0.001f, true, fang);
        m.Cylinder(new(0.022f, -0.05f, 0.15f), new(0.02f, -0.085f, 0.155f), 0.009f, 4, 0.001f, true, fang);
        m.Box(new(0, -0.055f, 0.11f), new(0.07f, 0.02f, 0.07f), 0.01f, look.Fur * 0.7f);
        foreach (float side in new[] { -1f, 1f })
        {
            var baseA = new Vector3(side * 0.04f, 0.07f, -0.03f);
            var baseB = new Vector3(side * 0.1f, 0.05f, 0.02f);
            var tip = new Vector3(side * 0.13f, 0.26f, -0.06f);
            m.OrientedTriangle(baseA, baseB, tip, new Vector3(0, 0, 1), look.Membrane);
            m.OrientedTriangle(baseA, tip, baseB, new Vector3(0, 0, -1), look.Fur);
            m.Cylinder(baseB, tip, 0.012f, 4, 0.003f, true, look.Bone);
        }
        if (look.Ice)
        {
            Shard(m, new(-0.05f, 0.07f, -0.04f), new(-0.03f, 0.1f, -0.06f), 0.02f);
            Shard(m, new(0.05f, 0.07f, -0.04f), new(0.03f, 0.1f, -0.06f), 0.02f);
        }
        return m;
    }

    /// <summary>
    /// One wing: an arm bone from the shoulder to the wrist, then three long fingers from the wrist; the membrane is
    /// stretched between the fingers, the body and the hind leg. The wrist is its own hinge.
    /// </summary>
    static Transform Wing(SceneObject body, BatLook look, Material skin, float side, List<MeshRenderer> renderers)
    {
        string name = side < 0 ? "Left" : "Right";
        float span = look.Span;
        var hinge = Child(body, "Wing" + name);
        hinge.Transform.LocalPosition = new Vector3(side * 0.11f, 0.09f, 0.12f);
        var wrist = new Vector3(side * 0.42f * span, 0.06f, 0.05f);

        var inner = new MeshBuilder();
        inner.Cylinder(Vector3.Zero, wrist, 0.03f, 5, 0.02f, true, look.Bone);
        var bodyEdge = new Vector3(side * 0.02f, -0.05f, -0.34f);
        var membraneMid = new Vector3(side * 0.4f * span, 0, -0.3f);
        inner.OrientedTriangle(Vector3.Zero, wrist, membraneMid, Vector3.UnitY, look.Membrane);
        inner.OrientedTriangle(Vector3.Zero, membraneMid, bodyEdge, Vector3.UnitY, look.Membrane);
        if (look.Ice)
            for (int i = 1; i <= 3; i++)
                Shard(inner, wrist * (i / 4f), new Vector3(0, 0.07f, 0.05f), 0.02f);
        renderers.Add(MeshRenderer.Create(hinge, inner.ToMesh(look.Name + "Wing" + name), skin));

        var tip = Child(hinge, "Tip" + name);
        tip.Transform.LocalPosition = wrist;
        var outer = new MeshBuilder();
        Vector3[] fingers =
        [
            new(side * 0.62f * span, 0.02f, -0.02f),
            new(side * 0.55f * span, -0.02f, -0.3f),
            new(side * 0.3f * span, -0.04f, -0.42f),
        ];
        var back = membraneMid - wrist;
        Vector3 previous = Vector3.Zero;
        for (int i = 0; i < fingers.Length; i++)
        {
            outer.Cylinder(Vector3.Zero, fingers[i], 0.014f, 4, 0.006f, true, look.Bone);
            if (i > 0)
                Web(outer, fingers[i - 1], fingers[i], look.Membrane);
            previous = fingers[i];
        }
        Web(outer, previous, back, look.Membrane);
        // A hooked thumb claw at the wrist, the bat's leading point.
        outer.Cylinder(Vector3.Zero, new Vector3(side * 0.05f, 0.05f, 0.08f), 0.014f, 4, 0.002f, true, look.Bone);
        if (look.Ice)
            Shard(outer, fingers[0] * 0.5f, new Vector3(0, 0.09f, 0.06f), 0.022f);
        renderers.Add(MeshRenderer.Create(tip, outer.ToMesh(look.Name + "Tip" + name), skin));
        return hinge.Transform;
    }

    /// <summary>A membrane panel from the wrist between two finger tips, sagging a little in the middle.</summary>
    static void Web(MeshBuilder m, Vector3 a, Vector3 b, Vector4 colour)
    {
        var mid = (a + b) * 0.42f + new Vector3(0, -0.03f, 0);
        m.OrientedTriangle(Vector3.Zero, a, mid, Vector3.UnitY, colour);
        m.OrientedTriangle(mid, a, b, Vector3.UnitY, colour * 0.9f);
    }

    /// <summary>A sharp ice crystal: a thin four-sided spike from <paramref name="at"/> along <paramref name="dir"/>.</summary>
    static void Shard(MeshBuilder m, Vector3 at, Vector3 dir, float radius) =>
        m.Cylinder(at, at + dir, radius, 4, 0.001f, true, IceColour);

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
