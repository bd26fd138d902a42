using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>The link an agent stands at, in the direction it is crossing: it entered at <see cref="StartPosition"/>.</summary>
public readonly struct NavLinkData(NavLink? link, Vector3 startPosition, Vector3 endPosition, NavLinkKind kind)
{
    public NavLink? Link { get; } = link;

    public Vector3 StartPosition { get; } = startPosition;

    public Vector3 EndPosition { get; } = endPosition;

    public NavLinkKind Kind { get; } = kind;

    public bool IsValid => Link is not null;
}
