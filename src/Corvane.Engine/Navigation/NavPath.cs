using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>
/// A computed path: its status and its corners, from the start to the destination. Reuse one instance; its
/// buffers grow to the longest path and are kept. A corner that starts a link says so in <see cref="LinkAt"/>.
/// </summary>
public sealed class NavPath
{
    Vector3[] corners = new Vector3[16];
    NavLink?[] links = new NavLink?[16];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public int CornerCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, CornerCount);

    /// <summary>The link crossed from corner <paramref name="index"/> to the next, or null for walking.</summary>
    public NavLink? LinkAt(int index) => (uint)index < (uint)CornerCount ? links[index] : null;

    /// <summary>Copies the corners into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCorners(Span<Vector3> results)
    {
        int n = Math.Min(results.Length, CornerCount);
        corners.AsSpan(0, n).CopyTo(results);
        return n;
    }

    /// <summary>Metres along the corners.</summary>
    public float Length
    {
        get
        {
            float d = 0;
            for (int i = 1; i < CornerCount; i++)
                d += Vector3.Distance(corners[i - 1], corners[i]);
            return d;
        }
    }

    public void Clear()
    {
        Reset();
        Status = NavPathStatus.Invalid;
    }

    internal void Reset()
    {
        Array.Clear(links, 0, CornerCount);
        CornerCount = 0;
    }

    internal void Add(Vector3 corner, NavLink? link)
    {
        // A repeated point adds nothing; if it starts a link, the earlier corner starts it instead.
        if (
            CornerCount > 0
            && links[CornerCount - 1] is null
            && Vector3.DistanceSquared(corners[CornerCount - 1], corner) < 1e-8f
        )
        {
            links[CornerCount - 1] = link;
            return;
        }
        if (CornerCount == corners.Length)
        {
            Array.Resize(ref corners, CornerCount * 2);
            Array.Resize(ref links, CornerCount * 2);
        }
        corners[CornerCount] = corner;
        links[CornerCount] = link;
        CornerCount++;
    }

    internal void CopyFrom(NavPath other)
    {
        Reset();
        for (int i = 0; i < other.CornerCount; i++)
            Add(other.corners[i], other.links[i]);
        Status = other.Status;
    }

    internal Vector3 CornerAt(int index) => corners[index];

    internal void SetCorner(int index, Vector3 value) => corners[index] = value;
}
