using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Swaps all of a gun model's materials for a time, then gives them back.</summary>
public sealed class GunMeshMaterialController : Behaviour
{
    public List<Renderer> gunRenderers = [];
    public bool isValidateRenderers = true;
    public float timeEffect;
    readonly Dictionary<Renderer, Material[]> dicRenderer_OriginalMaterials = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Renderer, Material[]> dicRenderer_ChangableMaterials = new(ReferenceEqualityComparer.Instance);

    // At creation, so that a model preloaded hidden and first shown under a running swap already knows its own
    // materials.
    protected override void Awake()
    {
        if (isValidateRenderers)
        {
            gunRenderers.Clear();
            SceneObject.GetComponentsInChildren(gunRenderers, true);
            isValidateRenderers = false;
        }
        foreach (var renderer in gunRenderers)
        {
            if (renderer is null)
                continue;
            var shared = renderer.Materials;
            dicRenderer_OriginalMaterials[renderer] = [.. shared];
            dicRenderer_ChangableMaterials[renderer] = [.. shared];
        }
    }

    /// <summary>Every material of every renderer becomes the given one for the time.</summary>
    public void PlayEffectMaterialsAll(Material material, float time)
    {
        foreach (var (renderer, original) in dicRenderer_OriginalMaterials)
        {
            if (!renderer || !dicRenderer_ChangableMaterials.TryGetValue(renderer, out var list))
                continue;
            for (int i = 0; i < list.Length; i++)
                list[i] = material;
            renderer.Materials = list;
        }
        timeEffect = time;
    }

    protected override void Update()
    {
        if (timeEffect <= 0)
            return;
        timeEffect -= Time.DeltaTime;
        if (timeEffect <= 0)
            RevertToOriginalMaterials();
    }

    public void RevertToOriginalMaterials()
    {
        foreach (var (renderer, original) in dicRenderer_OriginalMaterials)
            if (renderer)
                renderer.Materials = original;
    }
}
