namespace Corvane.Engine.Navigation;

/// <summary>The built-in navigation areas and the masks over them. An area mask has bit <c>1 &lt;&lt; area</c> set per allowed area.</summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;

    /// <summary>Areas are numbered 0 to 31.</summary>
    public const int MaxAreas = 32;

    public const int AllAreas = -1;

    public static int Mask(int area) => 1 << area;
}
