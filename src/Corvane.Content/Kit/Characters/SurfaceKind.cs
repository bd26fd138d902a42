namespace Corvane.Content.Kit.Characters;

/// <summary>What a vertex of a body shows, so that later passes (tears, wounds, shading) know what they touch.</summary>
public enum SurfaceKind : byte
{
    Skin,
    Cloth,
    Hair,
    Shoe,
    Gear,
    Eye,
    Cut,
}
