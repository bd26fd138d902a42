using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>
/// One agent kind's navigation mesh: a grid of columns, each holding the walkable surfaces (cells) stacked in it,
/// lowest first. A cell knows its surface plane, its area and its neighbour in each of the four directions
/// (+x, +z, -x, -z), so bridges and the ground under them stay apart. Cells closer than the agent's radius to an
/// edge are already eroded away, so a query only has to keep a point inside walkable cells.
/// </summary>
internal sealed partial class NavGrid
{
    internal const int DirPosX = 0;
    internal const int DirPosZ = 1;
    internal const int DirNegX = 2;
    internal const int DirNegZ = 3;
    internal static readonly int[] DirX = [1, 0, -1, 0];
    internal static readonly int[] DirZ = [0, 1, 0, -1];

    public NavGrid(NavAgentKind kind) => Kind = kind;

    public NavAgentKind Kind { get; }

    /// <summary>Metres per cell side.</summary>
    public float CellSize;
    public float OriginX;
    public float OriginZ;
    public int Width;
    public int Depth;

    /// <summary>Cells of column <c>z * Width + x</c> are <c>ColStart[col]</c> to <c>ColStart[col + 1] - 1</c>.</summary>
    public int[] ColStart = [0];
    public int CellCount;
    public float[] Y = []; // surface height at the cell centre
    public float[] SlopeX = []; // dy/dx of the surface
    public float[] SlopeZ = [];
    public byte[] Area = []; // after carving
    public byte[] BaseArea = []; // after the static build
    public int[] Col = [];
    public int[] Nb = []; // four per cell, -1 where there is none
    public bool[] BaseWalk = []; // after the static build
    public bool[] Walk = []; // after carving

    /// <summary>Bumped whenever walkability changes, so paths made before can be checked again.</summary>
    public int Version;

    public bool IsEmpty => CellCount == 0;

    public int ColumnX(int cell) => Col[cell] % Width;

    public int ColumnZ(int cell) => Col[cell] / Width;

    public Vector3 Centre(int cell)
    {
        int col = Col[cell];
        return new Vector3(
            OriginX + (col % Width + 0.5f) * CellSize,
            Y[cell],
            OriginZ + (col / Width + 0.5f) * CellSize
        );
    }

    public float HeightAt(int cell, float x, float z)
    {
        int col = Col[cell];
        float cx = OriginX + (col % Width + 0.5f) * CellSize;
        float cz = OriginZ + (col / Width + 0.5f) * CellSize;
        return Y[cell] + SlopeX[cell] * (x - cx) + SlopeZ[cell] * (z - cz);
    }

    public bool Passable(int cell, int areaMask) => Walk[cell] && ((areaMask >> Area[cell]) & 1) != 0;

    /// <summary>The column under (x, z), or -1 outside the grid.</summary>
    public int ColumnAt(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        if ((uint)cx >= (uint)Width || (uint)cz >= (uint)Depth)
            return -1;
        return cz * Width + cx;
    }

    /// <summary>
    /// The passable cell nearest to <paramref name="p"/> within <paramref name="maxDistance"/> metres, searching
    /// outward ring by ring; ties go to the first found, so the answer is stable. -1 when there is none.
    /// </summary>
    public int FindNearest(Vector3 p, float maxDistance, int areaMask, out Vector3 onMesh, out float distance)
    {
        onMesh = default;
        distance = float.MaxValue;
        if (IsEmpty || !(maxDistance >= 0))
            return -1;
        int cx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        int cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        int maxRing = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, Width + Depth);
        int best = -1;
        float bestSq = maxDistance * maxDistance;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every column of this ring is at least (ring - 1) cells away in x or z.
            float ringMin = (ring - 1) * CellSize;
            if (ring > 0 && ringMin > 0 && ringMin * ringMin > bestSq)
                break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)Depth)
                    continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                int step = edgeRow ? 1 : Math.Max(1, 2 * ring);
                for (int x = cx - ring; x <= cx + ring; x += step)
                {
                    if ((uint)x >= (uint)Width)
                        continue;
                    int col = z * Width + x;
                    float x0 = OriginX + x * CellSize;
                    float z0 = OriginZ + z * CellSize;
                    // In the point's own row or column the point itself is inside: no clamping, no rounding.
                    float qx = x == cx ? p.X : Math.Clamp(p.X, x0, x0 + CellSize);
                    float qz = z == cz ? p.Z : Math.Clamp(p.Z, z0, z0 + CellSize);
                    for (int c = ColStart[col]; c < ColStart[col + 1]; c++)
                    {
                        if (!Passable(c, areaMask))
                            continue;
                        var q = new Vector3(qx, HeightAt(c, qx, qz), qz);
                        float d = Vector3.DistanceSquared(p, q);
                        if (d < bestSq || (best < 0 && d <= bestSq))
                        {
                            bestSq = d;
                            best = c;
                            onMesh = q;
                        }
                    }
                }
            }
        }
        if (best >= 0)
            distance = MathF.Sqrt(bestSq);
        return best;
    }

    /// <summary>
    /// Walks the cells under the straight line from <paramref name="from"/> (in <paramref name="startCell"/>) to
    /// <paramref name="to"/>, following neighbour links so the walk keeps to one surface. Returns true when the line
    /// stays on passable cells; otherwise <paramref name="t"/> is the fraction where it leaves them and
    /// <paramref name="hitDir"/> the direction of the edge crossed. <paramref name="endCell"/> is the last cell reached.
    /// </summary>
    public bool Walkline(
        int startCell,
        float fromX,
        float fromZ,
        float toX,
        float toZ,
        int areaMask,
        out int endCell,
        out float t,
        out int hitDir
    )
    {
        endCell = startCell;
        t = 1;
        hitDir = -1;
        float gx = (fromX - OriginX) / CellSize;
        float gz = (fromZ - OriginZ) / CellSize;
        float dx = (toX - fromX) / CellSize;
        float dz = (toZ - fromZ) / CellSize;
        int ix = ColumnX(startCell);
        int iz = ColumnZ(startCell);
        // The start point may sit a hair outside its cell after float rounding; measure from the cell itself.
        gx = Math.Clamp(gx, ix, ix + 0.99999f);
        gz = Math.Clamp(gz, iz, iz + 0.99999f);
        int stepX =
            dx > 0 ? 1
            : dx < 0 ? -1
            : 0;
        int stepZ =
            dz > 0 ? 1
            : dz < 0 ? -1
            : 0;
        float tMaxX =
            stepX > 0 ? (ix + 1 - gx) / dx
            : stepX < 0 ? (gx - ix) / -dx
            : float.MaxValue;
        float tMaxZ =
            stepZ > 0 ? (iz + 1 - gz) / dz
            : stepZ < 0 ? (gz - iz) / -dz
            : float.MaxValue;
        float tDeltaX = stepX != 0 ? 1 / MathF.Abs(dx) : float.MaxValue;
        float tDeltaZ = stepZ != 0 ? 1 / MathF.Abs(dz) : float.MaxValue;
        int dirX = stepX > 0 ? DirPosX : DirNegX;
        int dirZ = stepZ > 0 ? DirPosZ : DirNegZ;
        int cell = startCell;
        int guard = Width + Depth + 4;
        while (guard-- > 0)
        {
            float tNext = MathF.Min(tMaxX, tMaxZ);
            if (tNext > 1)
                break;
            int next;
            int dir;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both ways round must be open and meet in the same cell.
                int a = Nb[cell * 4 + dirX];
                int b = Nb[cell * 4 + dirZ];
                int viaA = a >= 0 && Passable(a, areaMask) ? Nb[a * 4 + dirZ] : -1;
                int viaB = b >= 0 && Passable(b, areaMask) ? Nb[b * 4 + dirX] : -1;
                next = viaA == viaB ? viaA : -1;
                dir = a < 0 || !Passable(a, areaMask) ? dirX : dirZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                dir = dirX;
                next = Nb[cell * 4 + dirX];
                tMaxX += tDeltaX;
            }
            else
            {
                dir = dirZ;
                next = Nb[cell * 4 + dirZ];
                tMaxZ += tDeltaZ;
            }
            if (next < 0 || !Passable(next, areaMask))
            {
                endCell = cell;
                t = tNext;
                hitDir = dir;
                return false;
            }
            cell = next;
        }
        endCell = cell;
        return true;
    }

    /// <summary>
    /// Moves from <paramref name="from"/> toward <paramref name="to"/> over the surface, sliding along an edge it
    /// meets. Returns the cell reached; <paramref name="result"/> lies on its surface.
    /// </summary>
    public int MoveAlong(int cell, Vector3 from, Vector3 to, int areaMask, out Vector3 result)
    {
        float fx = from.X,
            fz = from.Z,
            tx = to.X,
            tz = to.Z;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (Walkline(cell, fx, fz, tx, tz, areaMask, out int end, out float t, out int dir))
            {
                cell = end;
                fx = tx;
                fz = tz;
                break;
            }
            // Stop just short of the edge, then keep only the motion along it.
            float back = 1e-3f / MathF.Max(1e-6f, MathF.Sqrt((tx - fx) * (tx - fx) + (tz - fz) * (tz - fz)));
            float k = MathF.Max(0, t - back);
            float nx = fx + (tx - fx) * k;
            float nz = fz + (tz - fz) * k;
            cell = end;
            KeepInside(cell, ref nx, ref nz);
            if (DirX[dir] != 0)
                tx = nx;
            else
                tz = nz;
            fx = nx;
            fz = nz;
            if (MathF.Abs(tx - fx) + MathF.Abs(tz - fz) < 1e-6f)
                break;
        }
        KeepInside(cell, ref fx, ref fz);
        result = new Vector3(fx, HeightAt(cell, fx, fz), fz);
        return cell;
    }

    /// <summary>Clamps a point into the square of its cell (with a hair of margin).</summary>
    public void KeepInside(int cell, ref float x, ref float z)
    {
        int col = Col[cell];
        float x0 = OriginX + (col % Width) * CellSize;
        float z0 = OriginZ + (col / Width) * CellSize;
        const float margin = 1e-4f;
        x = Math.Clamp(x, x0 + margin, x0 + CellSize - margin);
        z = Math.Clamp(z, z0 + margin, z0 + CellSize - margin);
    }

    /// <summary>The cell of this column that a point at height <paramref name="y"/> stands on, or -1.</summary>
    public int CellAt(float x, float y, float z, float tolerance)
    {
        int col = ColumnAt(x, z, out _, out _);
        if (col < 0)
            return -1;
        int best = -1;
        float bestD = tolerance;
        for (int c = ColStart[col]; c < ColStart[col + 1]; c++)
        {
            float d = MathF.Abs(HeightAt(c, x, z) - y);
            if (d <= bestD)
            {
                bestD = d;
                best = c;
            }
        }
        return best;
    }
}
