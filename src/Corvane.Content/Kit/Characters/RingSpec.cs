using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// One cross-section of a loft: an ellipse of radii <see cref="Ru"/> along <see cref="U"/> and <see cref="Rv"/>
/// along <see cref="V"/> (V is the front for the trunk and limbs), pushed out by a front bulge (chin, nose, brow,
/// belly), a back bulge (buttocks, calves) or twin bumps (a chest).
/// </summary>
readonly record struct RingSpec(
    Vector3 Centre,
    Vector3 U,
    Vector3 V,
    float Ru,
    float Rv,
    BoneWeight Weight,
    Vector4 Colour,
    SurfaceKind Kind
)
{
    public float Front { get; init; }

    /// <summary>Higher is narrower: 1 rounds the whole front, 12 makes a nose.</summary>
    public float FrontSharpness { get; init; } = 2;

    public float Back { get; init; }
    public float Twin { get; init; }

    /// <summary>When set, the triangles from this ring on belong to that body segment.</summary>
    public HumanBone? Segment { get; init; }
}
