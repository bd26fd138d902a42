using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Rendering;

/// <summary>What one camera sees in one frame: its matrices, lights and sorted draws. Reused frame to frame.</summary>
public sealed class CameraView
{
    public const int MaxPointLights = 8;

    DrawItem[] items = new DrawItem[256];
    DrawItem[] sorted = new DrawItem[256];
    ulong[] keys = new ulong[256];
    int[] order = new int[256];
    readonly Light[] pointLights = new Light[MaxPointLights];

    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Matrix4x4 ViewProjection { get; internal set; }

    public Frustum Frustum { get; internal set; }

    public Vector3 Position { get; internal set; }

    public Vector3 Forward { get; internal set; }

    /// <summary>Size of what is drawn into, in pixels (the target's, or the screen's part under the viewport).</summary>
    public int PixelWidth { get; internal set; }

    public int PixelHeight { get; internal set; }

    public int Count { get; private set; }

    /// <summary>Index of the first transparent item; items before it are opaque or cutout.</summary>
    public int TransparentStart { get; internal set; }

    /// <summary>Draws in order: opaque front to back grouped by material, then transparent back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public int PointLightCount { get; private set; }

    /// <summary>Up to <see cref="MaxPointLights"/> point lights nearest the camera that its view can reach.</summary>
    public ReadOnlySpan<Light> PointLights => pointLights.AsSpan(0, PointLightCount);

    internal void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        Array.Clear(pointLights);
        PointLightCount = 0;
        TransparentStart = 0;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Count * 2);
        items[Count] = item;
        items[Count].Sequence = Count;
        Count++;
    }

    internal void Sort()
    {
        // Sort keys with their positions (a primitive sort allocates nothing), then gather the items in that order.
        if (keys.Length < Count)
        {
            keys = new ulong[items.Length];
            order = new int[items.Length];
            sorted = new DrawItem[items.Length];
        }
        for (int i = 0; i < Count; i++)
        {
            keys[i] = items[i].SortKey;
            order[i] = i;
        }
        keys.AsSpan(0, Count).Sort(order.AsSpan(0, Count));
        // Equal keys keep list order, so the result never depends on the sort's internals.
        for (int start = 0; start < Count; )
        {
            int end = start + 1;
            while (end < Count && keys[end] == keys[start])
                end++;
            if (end - start > 1)
                order.AsSpan(start, end - start).Sort();
            start = end;
        }
        for (int i = 0; i < Count; i++)
            sorted[i] = items[order[i]];
        (items, sorted) = (sorted, items);
        Array.Clear(sorted, 0, Count);
        TransparentStart = Count;
        for (int i = 0; i < Count; i++)
            if (items[i].Material.IsTransparent)
            {
                TransparentStart = i;
                break;
            }
    }

    /// <summary>Keeps the nearest point lights, nearest first; ties keep list order.</summary>
    internal void OfferPointLight(Light light, float distanceSquared)
    {
        int at = PointLightCount;
        while (at > 0 && Vector3.DistanceSquared(pointLights[at - 1].Transform.Position, Position) > distanceSquared)
            at--;
        if (at >= MaxPointLights)
            return;
        int last = Math.Min(PointLightCount, MaxPointLights - 1);
        for (int i = last; i > at; i--)
            pointLights[i] = pointLights[i - 1];
        pointLights[at] = light;
        if (PointLightCount < MaxPointLights)
            PointLightCount++;
    }
}
