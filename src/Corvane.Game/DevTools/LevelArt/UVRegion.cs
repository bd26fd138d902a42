using System.Numerics;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>A rectangle of an atlas page in texels, origin where u and v are 0.</summary>
public sealed class UVRegion(int x, int y, int w, int h, int groupID, UVLayout layout)
{
    public int X = x;
    public int Y = y;
    public int W = w;
    public int H = h;
    public int GroupID = groupID;
    public UVLayout Layout = layout;

    bool Fits(int w, int h) => W >= w && H >= h;

    /// <summary>Guillotine cut: [right of the placed part, as high as it; above it, full width; placed].</summary>
    public UVRegion[]? Divide(int w, int h) =>
        !Fits(w, h)
            ? null
            :
            [
                new(X + w, Y, W - w, h, GroupID, Layout),
                new(X, Y + h, W, H - h, GroupID, Layout),
                new(X, Y, w, h, GroupID, Layout),
            ];

    /// <summary>[above the placed part; placed]: the space to its right is given up.</summary>
    public UVRegion[]? DivideRow(int w, int h) =>
        !Fits(w, h) ? null : [new(X, Y + h, W, H - h, GroupID, Layout), new(X, Y, w, h, GroupID, Layout)];

    /// <summary>[right of the placed part; placed]: the space above it is given up.</summary>
    public UVRegion[]? DivideCol(int w, int h) =>
        !Fits(w, h) ? null : [new(X + w, Y, W - w, H, GroupID, Layout), new(X, Y, w, h, GroupID, Layout)];

    public Vector2 GetUVMin() => new((float)X / Layout.Width, (float)Y / Layout.Height);

    public Vector2 GetUVMax() => new((float)(X + W) / Layout.Width, (float)(Y + H) / Layout.Height);
}
