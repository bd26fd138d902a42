/*
 * Packs rectangles into a page by keeping a list of free regions that starts as the whole page.
 * The three Add methods share Place and differ in the cut they pass, which decides how much
 * leftover space returns to the list. A null result means no free region was big enough, and the
 * list is then unchanged.
 */
using System.Numerics;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>One atlas page and its free regions, placed first-fit in list order.</summary>
public sealed class UVLayout
{
    readonly int width;
    readonly int height;
    public int groupID;
    readonly int layoutID;
    public readonly List<UVRegion> regions = [];

    public UVLayout(int groupID, int layoutID, int w, int h)
    {
        this.groupID = groupID;
        this.layoutID = layoutID;
        width = w;
        height = h;
        regions.Add(new UVRegion(0, 0, w, h, groupID, this));
    }

    public int Width => width;

    public int Height => height;

    public int LayoutID => layoutID;

    public UVRegion? AddRegion(int w, int h) => Place(w, h, static (r, w, h) => r.Divide(w, h));

    public UVRegion? AddRegionRow(int w, int h) => Place(w, h, static (r, w, h) => r.DivideRow(w, h));

    public UVRegion? AddRegionCol(int w, int h) => Place(w, h, static (r, w, h) => r.DivideCol(w, h));

    /// <summary>
    /// On a 100x100 page, AddRegion(30, 20) returns 30x20 at (0, 0) and leaves 70x20 at (30, 0) and
    /// 100x80 at (0, 20).
    /// </summary>
    UVRegion? Place(int w, int h, Func<UVRegion, int, int, UVRegion[]?> divide)
    {
        int index = regions.FindIndex(r => r.W >= w && r.H >= h);
        if (index < 0)
            return null;
        // Not null here, since the search above made the same size test as the cut.
        var parts = divide(regions[index], w, h)!;
        regions.RemoveAt(index);
        // The placed part comes last and must stay out of the free list; empty leftovers are
        // dropped.
        for (int i = 0; i < parts.Length - 1; i++)
            if (parts[i].W > 0 && parts[i].H > 0)
                regions.Add(parts[i]);
        return parts[^1];
    }

    public static Vector2 GetRegionUVMin(UVRegion region) => region.GetUVMin();

    public static Vector2 GetRegionUVMax(UVRegion region) => region.GetUVMax();
}
