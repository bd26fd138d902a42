namespace Corvane.Engine.Rendering;

/// <summary>A range of a mesh's triangle indices drawn with one material (the renderer's material of the same slot).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount)
{
    public int TriangleCount => IndexCount / 3;
}
