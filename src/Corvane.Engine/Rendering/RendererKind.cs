namespace Corvane.Engine.Rendering;

/// <summary>What a draw item is, so the renderer knows how to turn it into triangles.</summary>
public enum RendererKind : byte
{
    Mesh,
    SkinnedMesh,
    Particles,
    Line,
    Trail,
    Sprite,
}
