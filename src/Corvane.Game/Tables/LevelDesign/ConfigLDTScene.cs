/*
 * Finds a scene's index and asset path from its name, through a dictionary that the constructor
 * registers with the base class under the scene field.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Level-design tool: the scenes. Read by nothing.</summary>
public sealed class ConfigLDTScene : BaseConfig<ConfigLDTScene, ConfigLDTSceneData>
{
    public ConfigLDTScene()
    {
        Index_scene = AddIndex(static r => r.scene);
    }

    public Dictionary<string, ConfigLDTSceneData> Index_scene { get; }
}

public struct ConfigLDTSceneData
{
    public string scene;

    public int index;

    public string assetPath;
}
