namespace Corvane.Content.Kit.Places;

/// <summary>The small things a street is full of.</summary>
public enum ClutterKind
{
    Dumpster,
    Crates,
    Barrels,
    TrashBags,
    Pallets,
    Cones,
    Tyres,
}
