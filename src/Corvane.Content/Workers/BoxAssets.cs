/*
 * Builds the config record for a carried item box: a template whose callback gives a root object a
 * model child and the NPCItemBox component. BuildRecord picks one of two mesh builders, which
 * assemble the box from coloured blocks, and captures the mesh unevaluated. It is built when the
 * callback first runs, and later runs for the same record reuse it.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Workers;

/// <summary>
/// The item boxes. The origin is the middle of the box's underside, where the carrier's hands hold it, so the same
/// point stands on the ground and rides between the hands.
/// </summary>
public static class BoxAssets
{
    /// <summary>Metres: wide across the carrier, high, deep along the carrier's facing.</summary>
    public static readonly Vector3 Size = new(0.52f, 0.36f, 0.4f);

    public static NPCItemBoxConfigs BuildRecord(NPCItemBoxType type)
    {
        // The Lazy belongs to this call, so a second record of the same type would build its own
        // mesh. Any type other than MetalBox gets the wooden one without an error.
        var mesh = type == NPCItemBoxType.MetalBox ? Metal() : Wooden();
        return new NPCItemBoxConfigs
        {
            NPCItemBoxTemplate = new Template(
                "Box " + type,
                root =>
                {
                    var model = new SceneObject(root.World, "Model");
                    model.Transform.SetParent(root.Transform, false);
                    // Both kinds use the same white material; their colours come from the blocks
                    // in the mesh.
                    MeshRenderer.Create(model, mesh.Value, Material.Lit(Vector4.One, name: "Item box")).CastShadows =
                        true;
                    root.AddComponent<NPCItemBox>();
                }
            ),
        };
    }

    /// <summary>Dark boards in a pale frame with rope handles.</summary>
    static Lazy<Mesh> Wooden() =>
        new(() =>
        {
            var m = new MeshBuilder();
            var wood = new Vector4(0.36f, 0.24f, 0.13f, 1);
            var frame = new Vector4(0.62f, 0.47f, 0.28f, 1);
            var s = Size;
            // Blocks are placed by their centre, so lifting this one by half its height, 0.18,
            // puts the underside at y = 0.
            m.Box(new(0, s.Y / 2, 0), s, 0.02f, wood);
            foreach (float y in (ReadOnlySpan<float>)[0.04f, s.Y - 0.04f])
            {
                // Rails are centred on the faces, so half their 0.03 thickness stands proud, and
                // the extra 0.01 of length helps them overlap at the corners.
                m.Box(new(0, y, s.Z / 2), new(s.X + 0.01f, 0.07f, 0.03f), 0.01f, frame);
                m.Box(new(0, y, -s.Z / 2), new(s.X + 0.01f, 0.07f, 0.03f), 0.01f, frame);
                m.Box(new(s.X / 2, y, 0), new(0.03f, 0.07f, s.Z + 0.01f), 0.01f, frame);
                m.Box(new(-s.X / 2, y, 0), new(0.03f, 0.07f, s.Z + 0.01f), 0.01f, frame);
            }
            // A diagonal brace on each long face.
            foreach (float z in (ReadOnlySpan<float>)[s.Z / 2 + 0.01f, -s.Z / 2 - 0.01f])
                m.With(
                    Matrix4x4.CreateRotationZ(MathF.Atan2(s.Y, s.X)) * Matrix4x4.CreateTranslation(0, s.Y / 2, z),
                    b => b.Box(Vector3.Zero, new(s.X * 1.05f, 0.06f, 0.02f), 0, frame)
                );
            // Comes after the last block and before ToMesh, so the shading takes in the whole box.
            CornerShading.Bake(m, 0, 0.7f, 0.45f);
            return m.ToMesh("WoodenBox");
        });

    /// <summary>An olive steel case: ribbed sides, two latches and a yellow hazard band.</summary>
    static Lazy<Mesh> Metal() =>
        new(() =>
        {
            var m = new MeshBuilder();
            var steel = new Vector4(0.24f, 0.28f, 0.2f, 1);
            var rib = new Vector4(0.32f, 0.36f, 0.27f, 1);
            var latch = new Vector4(0.62f, 0.64f, 0.66f, 1);
            var band = new Vector4(0.85f, 0.66f, 0.1f, 1);
            // Only the height differs from Size; the steel case keeps the same width and depth.
            var s = Size with { Y = 0.32f };
            m.Box(new(0, s.Y / 2, 0), s, 0.03f, steel);
            // The lid spans 0.28 to 0.32, flush with the top, and overhangs each side by 0.01.
            m.Box(new(0, s.Y - 0.02f, 0), new(s.X + 0.02f, 0.04f, s.Z + 0.02f), 0.015f, rib);
            // These offsets are fixed and do not follow Size if its width changes.
            foreach (float x in (ReadOnlySpan<float>)[-0.16f, 0, 0.16f])
            {
                m.Box(new(x, s.Y / 2, s.Z / 2 + 0.005f), new(0.03f, s.Y * 0.8f, 0.02f), 0.005f, rib);
                m.Box(new(x, s.Y / 2, -s.Z / 2 - 0.005f), new(0.03f, s.Y * 0.8f, 0.02f), 0.005f, rib);
            }
            // Latches go on the +Z face only, across the lid's lower edge.
            foreach (float x in (ReadOnlySpan<float>)[-0.18f, 0.18f])
                m.Box(new(x, s.Y - 0.06f, s.Z / 2 + 0.02f), new(0.06f, 0.05f, 0.02f), 0.005f, latch);
            m.Box(new(s.X / 2 + 0.005f, s.Y * 0.45f, 0), new(0.02f, 0.06f, s.Z * 0.9f), 0, band);
            m.Box(new(-s.X / 2 - 0.005f, s.Y * 0.45f, 0), new(0.02f, 0.06f, s.Z * 0.9f), 0, band);
            CornerShading.Bake(m, 0, 0.7f, 0.45f);
            return m.ToMesh("MetalBox");
        });
}
