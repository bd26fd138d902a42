namespace Corvane.Content.Kit.Characters;

/// <summary>Hair as a shell over the scalp, with an optional tail or bun.</summary>
public enum HairStyle
{
    Bald,
    Buzz,
    Short,
    Swept,
    Ponytail,
    Bun,
    Long,
}
