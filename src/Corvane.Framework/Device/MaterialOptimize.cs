using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Device;

/// <summary>Swaps a renderer's base material for the one authored for the device's graphics level, once, at start.</summary>
public sealed class MaterialOptimize : Behaviour
{
    public Material? BaseMaterial;
    public MaterialOverrideInfo[] MaterialOverrides = [];

    protected override void Start()
    {
        var renderer = SceneObject.GetComponent<Renderer>();
        if (renderer is null || BaseMaterial is null)
            return;
        var level = LightweightRPSystem.GetGPUPerformance();
        var chosen = Array.Find(MaterialOverrides, o => o.Material is not null && o.Performance == level)?.Material;
        if (chosen is null)
            return;
        var materials = (Material[])renderer.Materials.Clone(); // the array may be shared with other renderers
        bool changed = false;
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] == BaseMaterial)
            {
                materials[i] = chosen;
                changed = true;
            }
        }
        if (changed)
            renderer.Materials = materials;
    }
}
