namespace Corvane.Game;

/// <summary>Marks a body that its owner has yet to fill in; does nothing.</summary>
internal static class Pending
{
    public static void Work() { }
}
