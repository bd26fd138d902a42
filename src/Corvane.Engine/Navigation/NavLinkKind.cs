namespace Corvane.Engine.Navigation;

/// <summary>How a link came about. Links here are placed by game code at run time, never generated.</summary>
public enum NavLinkKind
{
    Manual,
}
