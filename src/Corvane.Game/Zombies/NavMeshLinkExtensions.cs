using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The two end objects of a link that crawlers cross: child 0 and child 1 give where and how they land.</summary>
public static class NavMeshLinkExtensions
{
    public static Transform? GetChild0(Transform? link) => link is { ChildCount: > 0 } ? link.GetChild(0) : null;

    public static Transform? GetChild1(Transform? link) => link is { ChildCount: > 1 } ? link.GetChild(1) : null;

    public static Vector3 WPos0(Transform? link) => GetChild0(link)?.Position ?? Vector3.Zero;

    public static Vector3 WPos1(Transform? link) => GetChild1(link)?.Position ?? Vector3.Zero;

    /// <summary>The end child farther from <paramref name="position"/>: child 1 when it is nearer to child 0.</summary>
    public static Transform? FarEnd(Transform? link, Vector3 position)
    {
        var c0 = GetChild0(link);
        var c1 = GetChild1(link);
        if (c0 is null || c1 is null)
            return null;
        return Vector3.Distance(position, WPos0(link)) < Vector3.Distance(position, WPos1(link)) ? c1 : c0;
    }
}
