/*
 * Turns walkable and solid triangles into the layered cell grid of one agent kind. The rasterising
 * steps only collect samples per grid column, in two lists that know nothing of each other;
 * Assemble sorts both, weighs floors against obstacles and lays the survivors out as cells.
 * Connect then fills the neighbour table from the cell heights, and Erode reads that table to find
 * edges and decide where walking is allowed. Each stage needs the arrays written by the one before
 * it, so their order is fixed. Cells are numbered by column, then upward by height, and the later
 * stages lean on that order.
 */
using System.Numerics;

namespace Corvane.Engine.Navigation;

internal sealed partial class NavGrid
{
    struct SurfaceSample
    {
        /// <summary>
        /// Column index, z * Width + x, so sorting by it runs along x first and then along z.
        /// </summary>
        public int Col;
        public float Y;
        /// <summary>
        /// Slopes are metres of rise per metre along the axis, so Y plus slope times offset gives
        /// the height anywhere on the plane.
        /// </summary>
        public float SlopeX;
        public float SlopeZ;
        public byte Area;
        public int Order; // keeps sorting stable, so equal inputs give equal meshes
    }

    /// <summary>
    /// One blocked height range in one column. Ranges may overlap or repeat, since Assemble only
    /// asks whether some range cuts into the agent's headroom.
    /// </summary>
    struct SolidSample
    {
        public int Col;
        public float Min;
        public float Max;
    }

    /// <summary>
    /// Builds the mesh: walkable triangles are rasterised into surface cells, solid shapes into blocked height
    /// ranges; a surface survives when the agent's height fits above it; neighbours join within the step height;
    /// finally cells nearer an edge than the agent's radius are eroded.
    /// </summary>
    public void Build(NavSources src, float cellSize)
    {
        CellSize = cellSize;
        // Raised on an empty build too: agents compare it with the version their path was made
        // for, and so learn that the path is stale.
        Version++;
        // Without vertices the bounds would stay at their inverted start values, so this case ends
        // before measuring. ColStart keeps its one closing entry, and CellCount of 0 tells readers
        // that there are no cells.
        if (src.WalkableTriangleCount == 0)
        {
            Width = Depth = CellCount = 0;
            ColStart = [0];
            return;
        }
        MeasureBounds(src);
        var surfaces = new List<SurfaceSample>(Width * Depth + 16);
        var solids = new List<SolidSample>();
        // The Y of a unit normal is the cosine of the surface's tilt, so one comparison tests the
        // slope without an arccosine: at 45 degrees the limit is about 0.707, and a smaller Y is
        // steeper.
        float cosSlope = MathF.Cos(Kind.MaxSlope * (MathF.PI / 180));
        var vs = src.WalkVertices;
        for (int t = 0; t < src.WalkableTriangleCount; t++)
        {
            Vector3 a = vs[3 * t],
                b = vs[3 * t + 1],
                c = vs[3 * t + 2];
            Vector3 n = Vector3.Cross(b - a, c - a);
            float len = n.Length();
            // A triangle with no area has no direction to face, and dividing by its length would
            // spread NaN into the heights.
            if (len < 1e-9f)
                continue;
            n /= len;
            // Turned to point up, so the winding of the source triangles does not matter.
            if (n.Y < 0)
                n = -n;
            if (n.Y < cosSlope)
                RasteriseSolid(a, b, c, solids); // too steep to walk: it stands in the way instead
            else
                RasteriseSurface(a, b, c, n, (byte)src.WalkAreas[t], surfaces);
        }
        RasteriseSolidShapes(src, solids);
        Assemble(surfaces, solids);
        Connect();
        Erode();
    }

    /// <summary>
    /// Only walkable vertices set the extent; solids outside it are clamped away later. One cell of
    /// margin is added on each side: a 10 m span at 0.25 m cells gives 40 + 2 = 42 columns, with
    /// the lowest vertex at the start of column 1.
    /// </summary>
    void MeasureBounds(NavSources src)
    {
        float minX = float.MaxValue,
            minZ = float.MaxValue,
            maxX = float.MinValue,
            maxZ = float.MinValue;
        foreach (var v in src.WalkVertices)
        {
            minX = MathF.Min(minX, v.X);
            minZ = MathF.Min(minZ, v.Z);
            maxX = MathF.Max(maxX, v.X);
            maxZ = MathF.Max(maxZ, v.Z);
        }
        OriginX = minX - CellSize;
        OriginZ = minZ - CellSize;
        Width = (int)MathF.Ceiling((maxX - minX) / CellSize) + 2;
        Depth = (int)MathF.Ceiling((maxZ - minZ) / CellSize) + 2;
    }

    /// <summary>
    /// Both ends are inclusive. With origin 0 and 0.25 m cells, 0.3 to 0.8 gives cells 1 to 3. A
    /// span wholly outside the grid comes out with i1 below i0, so loops over it do nothing.
    /// </summary>
    void CellRange(float min, float max, float origin, int count, out int i0, out int i1)
    {
        i0 = Math.Max(0, (int)MathF.Floor((min - origin) / CellSize));
        i1 = Math.Min(count - 1, (int)MathF.Floor((max - origin) / CellSize));
    }

    /// <summary>The columns a triangle's footprint covers, clamped to the grid.</summary>
    void TriangleCells(Vector3 a, Vector3 b, Vector3 c, out int x0, out int x1, out int z0, out int z1)
    {
        CellRange(
            MathF.Min(a.X, MathF.Min(b.X, c.X)),
            MathF.Max(a.X, MathF.Max(b.X, c.X)),
            OriginX,
            Width,
            out x0,
            out x1
        );
        CellRange(
            MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
            MathF.Max(a.Z, MathF.Max(b.Z, c.Z)),
            OriginZ,
            Depth,
            out z0,
            out z1
        );
    }

    void RasteriseSurface(Vector3 a, Vector3 b, Vector3 c, Vector3 n, byte area, List<SurfaceSample> surfaces)
    {
        TriangleCells(a, b, c, out int x0, out int x1, out int z0, out int z1);
        // From the plane equation, height changes by -n.X / n.Y per metre of x. A normal of (-0.6,
        // 0.8, 0) climbs 0.75 m per metre. The slope test in Build keeps n.Y away from zero for
        // slope limits below 90 degrees.
        float sx = -n.X / n.Y,
            sz = -n.Z / n.Y;
        // Taken once, outside the loops, because stack memory is released only when the method
        // returns. Clipping a triangle by four lines leaves at most 7 corners, so 12 slots leave
        // room.
        Span<Vector3> bufA = stackalloc Vector3[12];
        Span<Vector3> bufB = stackalloc Vector3[12];
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            if (!ClipToCell(a, b, c, x, z, bufA, bufB, out _, out _))
                continue;
            float cx = OriginX + (x + 0.5f) * CellSize;
            float cz = OriginZ + (z + 0.5f) * CellSize;
            // The plane's height at the centre, even where the centre lies past the triangle's edge: so the
            // triangles of one flat or sloping face agree along their seams.
            float y = a.Y + sx * (cx - a.X) + sz * (cz - a.Z);
            surfaces.Add(
                new SurfaceSample
                {
                    Col = z * Width + x,
                    Y = y,
                    SlopeX = sx,
                    SlopeZ = sz,
                    Area = area,
                    Order = surfaces.Count,
                }
            );
        }
    }

    /// <summary>
    /// Each steep triangle blocks just its own height range in a cell, unlike a solid shape, whose
    /// triangles are joined into one range per column.
    /// </summary>
    void RasteriseSolid(Vector3 a, Vector3 b, Vector3 c, List<SolidSample> solids)
    {
        TriangleCells(a, b, c, out int x0, out int x1, out int z0, out int z1);
        Span<Vector3> bufA = stackalloc Vector3[12];
        Span<Vector3> bufB = stackalloc Vector3[12];
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
            if (ClipToCell(a, b, c, x, z, bufA, bufB, out float minY, out float maxY))
                solids.Add(
                    new SolidSample
                    {
                        Col = z * Width + x,
                        Min = minY,
                        Max = maxY,
                    }
                );
    }

    /// <summary>Each shape blocks, per column, from the lowest to the highest point of its triangles there.</summary>
    void RasteriseSolidShapes(NavSources src, List<SolidSample> solids)
    {
        // Joining the triangles fills a shape's inside. In a closed box from 0 to 3 m, an inner
        // column meets only the bottom and the top; taken apart they would leave a floor at 1 m
        // free for a 1.8 m agent, but as one range of 0 to 3 they block it. A tunnel whose floor
        // and roof belong to one shape is blocked for the same reason.
        var vs = src.SolidVertices;
        int shapes = src.SolidFirstTriangle.Count;
        float[] lo = [];
        float[] hi = [];
        Span<Vector3> bufA = stackalloc Vector3[12];
        Span<Vector3> bufB = stackalloc Vector3[12];
        for (int s = 0; s < shapes; s++)
        {
            int first = src.SolidFirstTriangle[s];
            // A shape's triangles run up to the start of the next shape, and the last shape's to
            // the end of the list, so the starts must be in ascending order.
            int end = s + 1 < shapes ? src.SolidFirstTriangle[s + 1] : vs.Count / 3;
            if (end <= first)
                continue;
            float minX = float.MaxValue,
                minZ = float.MaxValue,
                maxX = float.MinValue,
                maxZ = float.MinValue;
            for (int i = first * 3; i < end * 3; i++)
            {
                minX = MathF.Min(minX, vs[i].X);
                maxX = MathF.Max(maxX, vs[i].X);
                minZ = MathF.Min(minZ, vs[i].Z);
                maxZ = MathF.Max(maxZ, vs[i].Z);
            }
            CellRange(minX, maxX, OriginX, Width, out int x0, out int x1);
            CellRange(minZ, maxZ, OriginZ, Depth, out int z0, out int z1);
            if (x1 < x0 || z1 < z0)
                continue;
            int w = x1 - x0 + 1,
                n = w * (z1 - z0 + 1);
            // The two buffers only grow and are shared by all shapes; each shape uses the first n
            // slots as a w-wide window over its own columns.
            if (lo.Length < n)
            {
                lo = new float[n];
                hi = new float[n];
            }
            // Low above high marks a column that no triangle has reached; the test lo <= hi below
            // skips those.
            lo.AsSpan(0, n).Fill(float.MaxValue);
            hi.AsSpan(0, n).Fill(float.MinValue);
            for (int t = first; t < end; t++)
            {
                Vector3 a = vs[3 * t],
                    b = vs[3 * t + 1],
                    c = vs[3 * t + 2];
                CellRange(
                    MathF.Min(a.X, MathF.Min(b.X, c.X)),
                    MathF.Max(a.X, MathF.Max(b.X, c.X)),
                    OriginX,
                    Width,
                    out int tx0,
                    out int tx1
                );
                CellRange(
                    MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
                    MathF.Max(a.Z, MathF.Max(b.Z, c.Z)),
                    OriginZ,
                    Depth,
                    out int tz0,
                    out int tz1
                );
                for (int z = tz0; z <= tz1; z++)
                for (int x = tx0; x <= tx1; x++)
                {
                    if (!ClipToCell(a, b, c, x, z, bufA, bufB, out float minY, out float maxY))
                        continue;
                    // Cannot leave the window, because a triangle's bounds lie within the bounds
                    // of its shape.
                    int k = (z - z0) * w + (x - x0);
                    lo[k] = MathF.Min(lo[k], minY);
                    hi[k] = MathF.Max(hi[k], maxY);
                }
            }
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int k = (z - z0) * w + (x - x0);
                if (lo[k] <= hi[k])
                    solids.Add(
                        new SolidSample
                        {
                            Col = z * Width + x,
                            Min = lo[k],
                            Max = hi[k],
                        }
                    );
            }
        }
    }

    /// <summary>
    /// Clips a triangle to the square of cell (x, z). False when nothing of it lies there; else the height range
    /// of the clipped piece.
    /// </summary>
    bool ClipToCell(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        int x,
        int z,
        Span<Vector3> bufA,
        Span<Vector3> bufB,
        out float minY,
        out float maxY
    )
    {
        minY = maxY = 0;
        float x0 = OriginX + x * CellSize,
            z0 = OriginZ + z * CellSize;
        bufA[0] = a;
        bufA[1] = b;
        bufA[2] = c;
        int n = 3;
        // Four passes, one per side of the cell, swap the buffers each time. The even count brings
        // the result back to bufA, where the height loop reads it; adding or dropping a pass would
        // change that.
        n = ClipPlane(bufA, n, bufB, 1, 0, -x0);
        n = ClipPlane(bufB, n, bufA, -1, 0, x0 + CellSize);
        n = ClipPlane(bufA, n, bufB, 0, 1, -z0);
        n = ClipPlane(bufB, n, bufA, 0, -1, z0 + CellSize);
        // The planes keep points lying on them, so a triangle that merely touches the cell's
        // border still counts as being there.
        if (n < 1)
            return false;
        minY = float.MaxValue;
        maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minY = MathF.Min(minY, bufA[i].Y);
            maxY = MathF.Max(maxY, bufA[i].Y);
        }
        return true;
    }

    /// <summary>Keeps the part of a polygon where <c>ax * x + az * z + d &gt;= 0</c>.</summary>
    static int ClipPlane(Span<Vector3> src, int n, Span<Vector3> dst, float ax, float az, float d)
    {
        // Walks the polygon's edges, keeping each corner inside and adding a point where an edge
        // crosses the line. The source and target must be different buffers, since the target is
        // written while the source is still being read. A corner exactly on the line can come out
        // twice, which does not alter the height range.
        if (n == 0)
            return 0;
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = src[i],
                q = src[(i + 1) % n];
            float dp = ax * p.X + az * p.Z + d;
            float dq = ax * q.X + az * q.Z + d;
            if (dp >= 0)
                dst[m++] = p;
            // The signs differ here, so dp - dq is never zero. With dp = 1 and dq = -3 the
            // crossing lies 1 / 4 of the way from p to q.
            if ((dp >= 0) != (dq >= 0) && m < dst.Length)
                dst[m++] = p + (q - p) * (dp / (dp - dq));
            // An edge can add two points, so the loop stops while one slot is left rather than
            // write past the buffer.
            if (m >= dst.Length - 1)
                break;
        }
        return m;
    }

    void Assemble(List<SurfaceSample> surfaces, List<SolidSample> solids)
    {
        surfaces.Sort(
            static (p, q) =>
                p.Col != q.Col ? p.Col.CompareTo(q.Col)
                : p.Y != q.Y ? p.Y.CompareTo(q.Y)
                : p.Order.CompareTo(q.Order)
        );
        solids.Sort(
            static (p, q) =>
                p.Col != q.Col ? p.Col.CompareTo(q.Col)
                : p.Min != q.Min ? p.Min.CompareTo(q.Min)
                : p.Max.CompareTo(q.Max)
        );

        // Surfaces a few centimetres apart are one floor (a decal, a seam): keep the upper, and the higher area id.
        float mergeGap = MathF.Min(0.1f, Kind.StepHeight * 0.5f);
        var merged = new List<SurfaceSample>(surfaces.Count);
        foreach (var s in surfaces)
        {
            // Compared with the last floor kept, which moves up with each merge, so a chain
            // collapses: with a gap of 0.1, floors at 0, 0.08 and 0.16 become one at 0.16.
            if (merged.Count > 0 && merged[^1].Col == s.Col && s.Y - merged[^1].Y <= mergeGap)
            {
                var m = s;
                m.Area = Math.Max(s.Area, merged[^1].Area);
                merged[^1] = m;
            }
            else
                merged.Add(s);
        }

        var kept = new List<SurfaceSample>(merged.Count);
        int solidIndex = 0;
        for (int i = 0; i < merged.Count; i++)
        {
            var s = merged[i];
            // Both lists are in column order, so this index only moves forward. It stays at the
            // column's first solid, because the next floor of the same column must be tested
            // against all of them again.
            while (solidIndex < solids.Count && solids[solidIndex].Col < s.Col)
                solidIndex++;
            float top = s.Y + Kind.Height;
            // A floor with another one inside its headroom is dropped and the upper one stays in
            // the running. A floor exactly at top does not block.
            bool blocked = i + 1 < merged.Count && merged[i + 1].Col == s.Col && merged[i + 1].Y < top;
            for (int j = solidIndex; !blocked && j < solids.Count && solids[j].Col == s.Col; j++)
                blocked = solids[j].Min < top && solids[j].Max > s.Y + 0.02f;
            if (!blocked)
                kept.Add(s);
        }

        int columns = Width * Depth;
        // Counts go one slot late and are then summed, so column k owns cells ColStart[k] up to,
        // not including, ColStart[k + 1]. Counts of 2, 0 and 1 give 0, 2, 2, 3; an empty column
        // has equal ends.
        ColStart = new int[columns + 1];
        foreach (var s in kept)
            ColStart[s.Col + 1]++;
        for (int i = 0; i < columns; i++)
            ColStart[i + 1] += ColStart[i];
        CellCount = kept.Count;
        Y = new float[CellCount];
        SlopeX = new float[CellCount];
        SlopeZ = new float[CellCount];
        Area = new byte[CellCount];
        Col = new int[CellCount];
        for (int i = 0; i < CellCount; i++)
        {
            var s = kept[i];
            Y[i] = s.Y;
            SlopeX[i] = s.SlopeX;
            SlopeZ[i] = s.SlopeZ;
            Area[i] = s.Area;
            Col[i] = s.Col;
        }
    }

    /// <summary>Joins each cell to the cell of each neighbouring column whose surface meets it within the step height.</summary>
    void Connect()
    {
        Nb = new int[CellCount * 4];
        float half = CellSize * 0.5f;
        for (int c = 0; c < CellCount; c++)
        {
            int col = Col[c];
            int x = col % Width,
                z = col / Width;
            for (int d = 0; d < 4; d++)
            {
                Nb[c * 4 + d] = -1;
                int nx = x + DirX[d],
                    nz = z + DirZ[d];
                // A negative index turns into a huge unsigned one, so one comparison rejects both
                // sides of the grid.
                if ((uint)nx >= (uint)Width || (uint)nz >= (uint)Depth)
                    continue;
                int ncol = nz * Width + nx;
                // Heights where the two cells meet, on their shared edge.
                float here = Y[c] + (SlopeX[c] * DirX[d] + SlopeZ[c] * DirZ[d]) * half;
                // Measuring at the shared edge keeps a slope from using up the step height: at a
                // slope of 0.5 and 0.2 m cells, centres differ by 0.1 m but the edge heights
                // agree. A gap equal to the step height still joins, and on a tie the later,
                // higher cell wins.
                float best = Kind.StepHeight;
                for (int n = ColStart[ncol]; n < ColStart[ncol + 1]; n++)
                {
                    float there = Y[n] - (SlopeX[n] * DirX[d] + SlopeZ[n] * DirZ[d]) * half;
                    float gap = MathF.Abs(there - here);
                    if (gap <= best)
                    {
                        best = gap;
                        Nb[c * 4 + d] = n;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Chamfer distance to the nearest edge (2 per straight step, 3 per diagonal), in two sweeps; cells nearer
    /// than the agent's radius stop being walkable.
    /// </summary>
    void Erode()
    {
        var dist = new int[CellCount];
        // Large enough to lose against every real distance, yet with room to add 3 without
        // overflow.
        const int far = int.MaxValue / 4;
        for (int c = 0; c < CellCount; c++)
        {
            bool edge = false;
            // A cell lacking a neighbour on even one side is an edge, whether the cause is the
            // grid's border, a drop, too high a step or a blocked floor.
            for (int d = 0; d < 4; d++)
                edge |= Nb[c * 4 + d] < 0;
            dist[c] = edge ? 0 : far;
        }
        for (int c = 0; c < CellCount; c++) // ascending: -x and -z neighbours are already final
            Relax(c, DirNegX, DirNegZ, DirPosX, dist);
        for (int c = CellCount - 1; c >= 0; c--)
            Relax(c, DirPosX, DirPosZ, DirNegX, dist);

        // A cell's centre is half a cell in from its column's side.
        int threshold = (int)MathF.Ceiling(2 * Kind.Radius / CellSize - 1 - 1e-4f);
        BaseWalk = new bool[CellCount];
        for (int c = 0; c < CellCount; c++)
            BaseWalk[c] = dist[c] >= threshold;
        // Separate copies, so a change to Walk or Area leaves the built state in BaseWalk and
        // BaseArea as it was. Eroded cells keep their index, height and neighbours; only their
        // flag is off.
        Walk = (bool[])BaseWalk.Clone();
        BaseArea = (byte[])Area.Clone();
    }

    /// <summary>
    /// Takes the shortest way to an edge through the four neighbours the sweep has already passed:
    /// two straight ones and two diagonals. Diagonals are reached by following two links rather
    /// than by column arithmetic, so the distance stays on connected floor and does not leak to a
    /// storey above or below.
    /// </summary>
    void Relax(int c, int dx, int dz, int dxOther, int[] dist)
    {
        int a = Nb[c * 4 + dx];
        if (a >= 0)
        {
            dist[c] = Math.Min(dist[c], dist[a] + 2);
            int ad = Nb[a * 4 + dz];
            if (ad >= 0)
                dist[c] = Math.Min(dist[c], dist[ad] + 3);
        }
        int b = Nb[c * 4 + dz];
        if (b >= 0)
        {
            dist[c] = Math.Min(dist[c], dist[b] + 2);
            int bd = Nb[b * 4 + dxOther];
            if (bd >= 0)
                dist[c] = Math.Min(dist[c], dist[bd] + 3);
        }
    }
}
