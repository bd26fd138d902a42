namespace Corvane.Content.Kit.Characters;

/// <summary>Gear lofted with the body and skinned to the bone that carries it.</summary>
public enum Prop
{
    None,

    /// <summary>On the back: a rucksack with a rolled bedding on top.</summary>
    Backpack,

    /// <summary>On the back: a gas cylinder with a valve.</summary>
    Tank,

    /// <summary>On the head: a rounded shell with a rim.</summary>
    Helmet,

    /// <summary>On the head: a soft cap with a peak.</summary>
    Cap,

    /// <summary>On the head: a knit watch cap with a turned-up cuff, rising to a soft point above the skull.</summary>
    Beanie,

    /// <summary>On the head: a cloth band round the brow, over the hair, its two ends hanging behind.</summary>
    Headband,

    /// <summary>On the back: a slim field radio with a stub antenna that ends at the top of the shoulders.</summary>
    Radio,

    /// <summary>On the head: welder's goggles pushed up on the brow, two round dark lenses on a strap.</summary>
    Goggles,

    /// <summary>On the chest: a belt of cartridges slung from the right shoulder to the left hip.</summary>
    Bandolier,

    /// <summary>On the chest: a row of magazine pouches across the belly, over the vest.</summary>
    Pouches,

    /// <summary>On the hip: a drop-leg holster strapped to the outside of the right thigh, a pistol's grip in it.</summary>
    Holster,
}
