namespace Corvane.Content.Kit.Guns;

public enum MagazineKind
{
    /// <summary>A box that curves forward as it goes down (assault rifles).</summary>
    Curved,
    Straight,

    /// <summary>A squat box that holds a belt (machine guns), hung on the side under the feed.</summary>
    BeltBox,
}
