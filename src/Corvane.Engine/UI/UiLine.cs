using System.Numerics;

namespace Corvane.Engine.UI;

/// <summary>A line through points in the element's local units, of a width in units, in the graphic's colour.</summary>
public sealed class UiLine : Graphic
{
    readonly List<Vector2> points = [];
    float width = 4f;
    bool loop;

    public IReadOnlyList<Vector2> Points => points;

    public float Width
    {
        get => width;
        set
        {
            width = MathF.Max(0, value);
            SetVerticesDirty();
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            SetVerticesDirty();
        }
    }

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        points.Clear();
        foreach (var p in newPoints)
            points.Add(p);
        SetVerticesDirty();
    }

    public void SetPoint(int index, Vector2 point)
    {
        points[index] = point;
        SetVerticesDirty();
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        int n = points.Count;
        if (n < 2 || width <= 0)
            return;
        var tex = UiAtlas.Shared.WhiteTexture;
        var uv = UiAtlas.Shared.WhiteUv;
        float half = width * 0.5f;
        int segments = loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = points[i],
                b = points[(i + 1) % n];
            Vector2 d = b - a;
            float len = d.Length();
            if (len < 1e-6f)
                continue;
            Vector2 nrm = new Vector2(-d.Y, d.X) / len * half;
            // Extending each segment by half the width closes the gaps at bends.
            Vector2 ext = d / len * half;
            Vector2 a2 = i == 0 && !loop ? a : a - ext;
            Vector2 b2 = i == segments - 1 && !loop ? b : b + ext;
            mesh.AddQuad(tex, BaseShading, a2 - nrm, a2 + nrm, b2 + nrm, b2 - nrm, uv, uv, uv, uv, 0xFFFFFFFF);
        }
    }
}
