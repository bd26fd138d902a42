namespace Corvane.Content.Kit.Characters;

/// <summary>Which body plan a look is lofted from: it sets shoulder, waist, hip and chest proportions.</summary>
public enum Sex
{
    Male,
    Female,
}
