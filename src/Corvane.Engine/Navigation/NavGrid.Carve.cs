namespace Corvane.Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// Recomputes walkability and areas in the columns within <paramref name="reach"/> metres of (x, z): the static mesh
    /// minus every carving shape that cuts the ground away, with the area of every shape that lays one over it, each
    /// grown by this kind's radius. Only those columns change.
    /// </summary>
    public void Recarve(float x, float z, float reach, List<CarveShape> shapes)
    {
        if (IsEmpty)
            return;
        reach += Kind.Radius + CellSize;
        int x0 = Math.Max(0, (int)MathF.Floor((x - reach - OriginX) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((x + reach - OriginX) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((z - reach - OriginZ) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((z + reach - OriginZ) / CellSize));
        for (int cz = z0; cz <= z1; cz++)
        for (int cx = x0; cx <= x1; cx++)
        {
            int col = cz * Width + cx;
            float px = OriginX + (cx + 0.5f) * CellSize;
            float pz = OriginZ + (cz + 0.5f) * CellSize;
            for (int c = ColStart[col]; c < ColStart[col + 1]; c++)
            {
                bool walk = BaseWalk[c];
                int area = BaseArea[c];
                for (int s = 0; walk && s < shapes.Count; s++)
                {
                    if (!shapes[s].Blocks(px, Y[c], pz, Kind.Radius, Kind.Height))
                        continue;
                    if (shapes[s].Area < 0)
                        walk = false;
                    else
                        area = shapes[s].Area;
                }
                Walk[c] = walk;
                Area[c] = (byte)area;
            }
        }
        Version++;
    }
}
