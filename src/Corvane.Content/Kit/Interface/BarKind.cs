namespace Corvane.Content.Kit.Interface;

/// <summary>The bars of the kit.</summary>
public enum BarKind
{
    /// <summary>Hit points: red, turns brighter when low, with a pale trail that catches up after damage.</summary>
    Health,

    /// <summary>Progress towards a goal, in the progress blue.</summary>
    Progress,

    /// <summary>Whole steps (ammo, charges, stages) as separate cells.</summary>
    Segmented,
}
