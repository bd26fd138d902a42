using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Lighting;

/// <summary>
/// Applies the stored lighting of a requested name when its scene starts, shows only the extra lights tagged with
/// the lighting in use and tints the extra light by it; records a scene's own lighting under the scene's name.
/// </summary>
public sealed class LightSwitchSimple : Behaviour
{
    /// <summary>The lighting a scene should start with; empty keeps each scene's own.</summary>
    public static string CurNameSceneLight = "";

    [MayBeEmpty("its sets apply only to a requested lighting name, which nothing in the game asks for")]
    public LightingDataSimpleDataAsset? LightingDataSimpleData;
    public SceneObject? GoAdditionLight;
    public readonly List<LightAdditionMine> ListLightAdditionMine = [];
    public Light? LightAddition;
    public LightAdditionColor[] ArrLightAdditionColor = [];

    protected override void Start()
    {
        foreach (var mine in SceneObject.World.FindObjectsOfType<LightAdditionMine>(includeInactive: true))
            if (!ListLightAdditionMine.Contains(mine))
                ListLightAdditionMine.Add(mine);
        string name = SceneObject.Scene.Name;
        if (CurNameSceneLight != name)
            OnChangeLight(CurNameSceneLight);
        if (CurNameSceneLight.Length > 0)
            name = CurNameSceneLight;
        foreach (var mine in ListLightAdditionMine)
            mine.SceneObject.SetActive(mine.NameSceneLight == name);
        if (LightAddition is null)
            return;
        foreach (var entry in ArrLightAdditionColor)
            if (entry.NameSceneLight == name)
                LightAddition.Color = new Vector3(entry.Color.X, entry.Color.Y, entry.Color.Z);
    }

    RenderSettings? Settings => SceneObject.World.GetService<RenderingWorld>()?.Settings;

    /// <summary>Applies every stored set of that name, in list order.</summary>
    public void OnChangeLight(string nameSceneLight)
    {
        if (LightingDataSimpleData?.ListLightingDataSimple is not { } sets || Settings is not { } settings)
            return;
        foreach (var set in sets)
            if (set.NameSceneLight == nameSceneLight)
                set.RenderSettingsWrapperObject.SetRenderSettings(settings);
    }

    /// <summary>Records the scene's current lighting under the scene's name, and tags the extra light with it.</summary>
    public void GetLightMapSetting()
    {
        if (LightingDataSimpleData is not { } data || Settings is not { } settings)
            return;
        string name = SceneObject.Scene.Name;
        var sets = data.ListLightingDataSimple ??= [];
        LightingDataSimple? set = null;
        foreach (var s in sets)
            if (s.NameSceneLight == name)
                set = s;
        if (set is null)
            sets.Add(set = new LightingDataSimple { NameSceneLight = name });
        set.RenderSettingsWrapperObject.GetRenderSettings(settings);
        if (GoAdditionLight is null)
            return;
        var mine =
            GoAdditionLight.GetComponent<LightAdditionMine>() ?? GoAdditionLight.AddComponent<LightAdditionMine>();
        mine.NameSceneLight = name;
    }
}
