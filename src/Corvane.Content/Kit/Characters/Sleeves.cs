namespace Corvane.Content.Kit.Characters;

/// <summary>Where the top's sleeve ends on the arm.</summary>
public enum Sleeves
{
    None,
    Short,
    Long,
}
