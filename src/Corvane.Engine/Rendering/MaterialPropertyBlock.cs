namespace Corvane.Engine.Rendering;

/// <summary>
/// Per-renderer overrides of material properties (hit flash, dissolve, emission): set on a renderer with
/// <see cref="Renderer.SetPropertyBlock"/>, they win over the shared material without copying it.
/// </summary>
public sealed class MaterialPropertyBlock : PropertySet
{
    public bool IsEmpty => Count == 0;
}
