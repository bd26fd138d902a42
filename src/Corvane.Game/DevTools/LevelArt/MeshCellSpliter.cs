/*
 * Splits the geometry under a source object along a grid laid inside a box collider. UpdateBound
 * reads the box and lays out the boundaries, which can then be moved through the setters. Split
 * gathers the records, drops back faces, separates inside from outside and cuts the inside by Y,
 * then Z, then X, making one object per non-empty cell. Objects set aside during gathering are not
 * cut but sorted into groups by cell. Boundaries are stored as offsets from boundMin, not as world
 * positions.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>
/// Cuts what lies inside a box into a grid of cells with movable boundaries, after removing faces no viewpoint
/// sees; what lies outside becomes an object of its own or is left for the next splitter of a chain.
/// </summary>
public sealed class MeshCellSpliter : BaseSplitter
{
    public BoxCollider? Bound;
    public bool CreateOutsideObject;
    public int NumRowX = 4;
    public int NumRowY = 1;
    public int NumRowZ = 4;

    /// <summary>
    /// Row counts the boundary arrays were last built for; -1 means that no grid has been laid out
    /// yet.
    /// </summary>
    [NotCopied]
    int nX = -1,
        nY = -1,
        nZ = -1;

    [NotCopied]
    public float[] cellX = [];

    [NotCopied]
    public float[] cellY = [];

    [NotCopied]
    public float[] cellZ = [];

    [NotCopied]
    public Vector3[] DragX = [];

    [NotCopied]
    public Vector3[] DragY = [];

    [NotCopied]
    public Vector3[] DragZ = [];

    [NotCopied]
    Vector3 boundMin,
        boundMax;

    public Vector3 GetBoundMin() => boundMin;

    public Vector3 GetBoundMax() => boundMax;

    public void UpdateBound()
    {
        if (Bound is null)
        {
            Log.Error("Null Bound Input Object references");
            return;
        }
        // Opposite corners in world space. The grid code takes the first as the lower one on each
        // axis, so the box needs a transform without rotation or negative scale.
        boundMin = Bound.Transform.TransformPoint(Bound.Center - Bound.Size / 2);
        boundMax = Bound.Transform.TransformPoint(Bound.Center + Bound.Size / 2);
        CheckChangeX();
        CheckChangeY();
        CheckChangeZ();
    }

    public bool CheckChangeX() => Check(ref nX, NumRowX, ref cellX, ref DragX, boundMax.X - boundMin.X, Vector3.UnitX);

    public bool CheckChangeY() => Check(ref nY, NumRowY, ref cellY, ref DragY, boundMax.Y - boundMin.Y, Vector3.UnitY);

    public bool CheckChangeZ() => Check(ref nZ, NumRowZ, ref cellZ, ref DragZ, boundMax.Z - boundMin.Z, Vector3.UnitZ);

    /// <summary>
    /// Rebuilds one axis only when its row count has changed, so boundaries moved by hand survive
    /// further calls to UpdateBound. A length of 8 in 4 rows gives offsets 0, 2, 4, 6 and 8: one
    /// more than there are rows, with both ends included.
    /// </summary>
    bool Check(ref int n, int rows, ref float[] cells, ref Vector3[] drags, float length, Vector3 axis)
    {
        if (n == rows)
            return false;
        cells = new float[rows + 1];
        drags = new Vector3[rows + 1];
        float step = length / rows;
        for (int k = 0; k <= rows; k++)
        {
            cells[k] = k == 0 ? 0 : cells[k - 1] + step;
            drags[k] = boundMin + axis * cells[k];
        }
        n = rows;
        return true;
    }

    /// <summary>
    /// Forgets the stored counts so that Check rebuilds all three axes evenly, which discards
    /// boundaries moved by hand.
    /// </summary>
    public void RepaireCell()
    {
        nX = nY = nZ = -1;
        UpdateBound();
    }

    public float GetDX(int i) => cellX[i];

    public float GetDY(int i) => cellY[i];

    public float GetDZ(int i) => cellZ[i];

    /// <summary>
    /// Boundaries must keep rising with the index, because Cut applies each one only to what lies
    /// above the previous one.
    /// </summary>
    public void SetDX(int i, float v) => cellX[i] = v;

    public void SetDY(int i, float v) => cellY[i] = v;

    public void SetDZ(int i, float v) => cellZ[i] = v;

    /// <summary>
    /// Fills the boxes used to place whole objects, as even slices of the bound. X is the outermost
    /// loop, so the index is i * NumRowY * NumRowZ + j * NumRowZ + k: with 4, 1 and 4 rows, cell
    /// (2, 0, 3) has index 11.
    /// </summary>
    public void CalcCellBox()
    {
        cellBox.Clear();
        var step = (boundMax - boundMin) / new Vector3(NumRowX, NumRowY, NumRowZ);
        for (int i = 0; i < NumRowX; i++)
        for (int j = 0; j < NumRowY; j++)
        for (int k = 0; k < NumRowZ; k++)
            cellBox.Add(new Bounds(boundMin + step * new Vector3(i + 0.5f, j + 0.5f, k + 0.5f), step));
    }

    /// <summary>
    /// Decides by the centre alone, so an object reaching over several cells goes to just one.
    /// Gives -1 when no cell holds the centre.
    /// </summary>
    public int FindCellBox(Bounds bounds) => cellBox.FindIndex(c => c.Contains(bounds.Center));

    public override void Split()
    {
        if (SourceObject is null || Bound is null || NumRowX <= 0 || NumRowY <= 0 || NumRowZ <= 0)
            return;
        if (nX < 0)
            UpdateBound(); // the grid was never laid out: start from an even one
        CalcCellBox();
        var records = ReadInput();
        // Done before the cutting, so hidden triangles are neither cut nor passed on to the cells
        // or the outside object.
        foreach (var r in records)
            RemoveBackFace(r);
        Split(records);
        SourceObject.SetActive(false);
    }

    public override void Split(MeshData[] records)
    {
        if (records.Length > 0 && Bound is not null)
        {
            if (nX < 0)
                UpdateBound();
            // Emptied first so that records from an earlier run are not handed on when the outside
            // becomes an object here.
            nextSpliterData = [];
            var inside = new List<MeshData>();
            var outside = new List<MeshData>();
            Split(records, Bound, inside, outside);
            if (CreateOutsideObject)
                CreateBatch(CreateSceneObject((SourceObject?.Name ?? Name) + "_Outside", outside));
            else
                nextSpliterData = outside;
            var ys = Cut(new Stack<MeshData[]>([inside.ToArray()]), cellY, NumRowY, Vector3.UnitY, boundMin.Y);
            var zs = CutAll(ys, cellZ, NumRowZ, Vector3.UnitZ, boundMin.Z);
            var xs = CutAll(zs, cellX, NumRowX, Vector3.UnitX, boundMin.X);
            foreach (var cell in xs)
            {
                // Empty cells are skipped before the counter is raised, so they take no number.
                if (cell.Length == 0)
                    continue;
                string name = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}_Inside_{1}",
                    SourceObject?.Name ?? Name,
                    SessionObjectID++
                );
                CreateBatch(CreateSceneObject(name, cell));
            }
        }
        GroupSetAside();
        if (Bound is not null)
        {
            Bound.Enabled = false;
            Bound.IsTrigger = false;
        }
    }

    /// <summary>Cuts the top array at each inner boundary, pushing the lower then the upper half.</summary>
    static Stack<MeshData[]> Cut(Stack<MeshData[]> stack, float[] cells, int rows, Vector3 normal, float origin)
    {
        for (int i = 1; i < rows; i++)
        {
            var top = stack.Pop();
            if (top.Length == 0)
                break;
            var left = new List<MeshData>();
            var right = new List<MeshData>();
            // The offset becomes a world position along the axis: with an origin of 10 and an
            // offset of 2 the plane lies at 12. The upper half is pushed last, so the next
            // boundary cuts it; 4 rows take 3 cuts and leave the highest piece on top.
            SplitByPlane(new PlaneSplitter(normal, origin + cells[i]), top, left, right);
            stack.Push([.. left]);
            stack.Push([.. right]);
        }
        return stack;
    }

    static Stack<MeshData[]> CutAll(Stack<MeshData[]> from, float[] cells, int rows, Vector3 normal, float origin)
    {
        var result = new Stack<MeshData[]>();
        foreach (var array in from) // top to bottom
        {
            var one = new Stack<MeshData[]>([array]);
            Cut(one, cells, rows, normal, origin);
            // Enumerating a stack starts at its top, so the pieces are reversed to be pushed
            // lowest first, in the order Cut left them.
            foreach (var piece in one.Reverse())
                result.Push(piece);
        }
        return result;
    }

    /// <summary>
    /// The objects set aside while gathering go under a group per cell ("Dynamic" or "Static" and the cell index),
    /// made at the cell's centre under the output.
    /// </summary>
    void GroupSetAside()
    {
        // Relies on cellBox from CalcCellBox. An object with a zero-sized bound, or with its
        // centre in no cell, keeps its present parent.
        var groups = new Dictionary<string, SceneObject>();
        void Place(List<SceneObject> objects, string prefix, bool isStatic)
        {
            foreach (var o in objects)
            {
                var bound = GetObjectBound(o);
                if (bound.Size == Vector3.Zero)
                    continue;
                int cell = FindCellBox(bound);
                if (cell < 0)
                    continue;
                string name = prefix + cell.ToString(CultureInfo.InvariantCulture);
                if (!groups.TryGetValue(name, out var group))
                {
                    group = new SceneObject(SceneObject.World, name);
                    group.Transform.SetParent((OutputObject ?? SceneObject).Transform, false);
                    // The group is placed before anything is attached to it, since moving it later
                    // would carry its children along.
                    group.Transform.Position = cellBox[cell].Center;
                    StaticObject.Set(group, isStatic);
                    groups[name] = group;
                }
                o.Transform.SetParent(group.Transform, true);
            }
        }
        Place(nonStaticsObject, "Dynamic", false);
        Place(staticsObject, "Static", true);
        nonStaticsObject.Clear();
        staticsObject.Clear();
    }
}
