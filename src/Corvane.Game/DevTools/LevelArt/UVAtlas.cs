/*
 * Keeps the settings of an atlas build beside two object lists, and switches the scene between
 * them. The Add methods grow the lists, the Show methods activate or deactivate a whole list, and
 * RemoveAllAtlasObject ends the arrangement by going back to the base objects. A null list counts
 * as empty throughout.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>Settings of an atlas build and the base and generated atlas objects it switches between.</summary>
public sealed class UVAtlas : Behaviour
{
    public int Width = 2048;
    public int Height = 2048;
    public float ScaleTextureRatio = 1;
    public ScaleRenderer[]? ScaleRenderers;
    public string[] ListTextureName =
    [
        "_BaseMap",
        "_BumpMap",
        "_EmissionMap",
        "_MetallicGlossMap",
        "_OcclusionMap",
        "_SpecGlossMap",
    ];
    public AtlasType AtlasType = AtlasType.Sprite;
    public string Prefix = "";
    public SceneObject[]? BaseObjects;
    public SceneObject[]? AtlasObjects;
    public string OutputSubDir = "Data";
    public SceneObject? OutputExport;
    public bool ExportTemplateAndMaterial;

    public bool IsAtlasObject(SceneObject o) => AtlasObjects is { } list && Array.IndexOf(list, o) >= 0;

    public void ShowBaseObject(bool show) => Show(BaseObjects, show);

    public void ShowAtlasObject(bool show) => Show(AtlasObjects, show);

    static void Show(SceneObject[]? objects, bool show)
    {
        if (objects is null)
            return;
        // An entry that tests false is skipped, so a list may hold gaps.
        foreach (var o in objects)
            if (o)
                o.SetActive(show);
    }

    /// <summary>
    /// Builds a new array per call, so a reference taken earlier does not see the addition;
    /// duplicates are kept.
    /// </summary>
    public void AddBaseObject(SceneObject o) => BaseObjects = [.. BaseObjects ?? [], o];

    public void AddAtlasObject(SceneObject o) => AtlasObjects = [.. AtlasObjects ?? [], o];

    /// <summary>Destroys the atlas copies at once, shows the base objects again and forgets both lists.</summary>
    public void RemoveAllAtlasObject()
    {
        if (AtlasObjects is not null)
            foreach (var o in AtlasObjects)
                if (o)
                    SceneObject.World.DestroyImmediate(o);
        // Has to run before BaseObjects is cleared, because Show does nothing on a null list.
        ShowBaseObject(true);
        AtlasObjects = null;
        BaseObjects = null;
    }

    /// <summary>
    /// The first entry holding this very renderer wins; with no list or no match the scale is 1.
    /// </summary>
    public float GetScaleRenderer(Renderer renderer)
    {
        if (ScaleRenderers is null)
            return 1;
        foreach (var s in ScaleRenderers)
            if (ReferenceEquals(s.Renderer, renderer))
                return s.Scale;
        return 1;
    }
}
