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
}
