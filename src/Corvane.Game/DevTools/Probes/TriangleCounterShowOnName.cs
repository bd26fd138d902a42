/*
 * Finds which objects under this one carry the most triangles. Setting IsCount makes the next
 * DrawHelpers call do one pass: Count walks the hierarchy and records each object, then the
 * records are sorted, ranked and stored in arrDataCountTriangle.
 */
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Probes;

/// <summary>One counted object: its triangles and its rank.</summary>
public sealed class DataCountTriangle
{
    public string CountName = "";
    public int CountNum;
    public SceneObject? Go;
}

/// <summary>Counts the triangles under its object, marks the heavy ones with a highlight material, ranks them.</summary>
public sealed class TriangleCounterShowOnName : Behaviour
{
    public bool IsCount;
    public Material? MatHighlight;
    public int CountMaxTri = 1000;
    public DataCountTriangle[] arrDataCountTriangle = [];

    /// <summary>The pass the scene editor runs over helper graphics; a plain method here.</summary>
    public void DrawHelpers()
    {
        if (!IsCount)
            return;
        // Cleared first, so one request gives one pass however often DrawHelpers is called.
        IsCount = false;
        var records = new List<DataCountTriangle>();
        Count(Transform, records);
        // Heaviest first, so an object with 1500 triangles at the top is named "1500 0". Equal
        // counts may land in either order, as List.Sort is not stable.
        records.Sort(static (a, b) => b.CountNum.CompareTo(a.CountNum));
        for (int i = 0; i < records.Count; i++)
            records[i].CountName += " " + i;
        arrDataCountTriangle = [.. records];
    }

    void Count(Transform t, List<DataCountTriangle> records)
    {
        var o = t.SceneObject;
        int count = CountTrianglesInScene(o);
        // Exactly CountMaxTri triangles is not yet heavy. The highlight fills each material slot,
        // or a single one if the renderer has none.
        if (count > CountMaxTri && MatHighlight is not null && o.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Materials = Enumerable.Repeat(MatHighlight, Math.Max(1, renderer.Materials.Length)).ToArray();
        records.Add(
            new DataCountTriangle
            {
                CountNum = count,
                CountName = count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Go = o,
            }
        );
        // Children get records of their own; a parent's number does not include them.
        foreach (var child in t.Children)
            Count(child, records);
    }

    public static int CountTrianglesInScene(SceneObject o)
    {
        // Three indices make one triangle. An object without a mesh gives 0, and one with both a
        // plain and a skinned mesh gets their sum.
        int count = 0;
        if (o.GetComponent<MeshFilter>()?.Mesh is { } mesh)
            count += mesh.Indices.Length / 3;
        if (o.GetComponent<SkinnedMeshRenderer>()?.SharedMesh is { } skinned)
            count += skinned.Indices.Length / 3;
        return count;
    }

    public static int CountTrianglesInScene(SceneObject[] objects)
    {
        // Adds up just the listed objects, not their children; an object listed twice counts
        // twice.
        int sum = 0;
        foreach (var o in objects)
            sum += CountTrianglesInScene(o);
        Log.Info("Total Triangles in Scene: " + sum);
        return sum;
    }
}
