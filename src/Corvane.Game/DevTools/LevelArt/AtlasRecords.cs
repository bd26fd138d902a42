using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

public enum AtlasGroup
{
    Metal = 0,
    Wood = 1,
    Plastic = 2,
    Concrete = 3,
    Wall = 4,
    Road = 5,
    Reflection = 6,
    Decal = 7,
    DontCare = 8,
}

public enum AtlasType
{
    Sprite = 0,
    Horizontal_Row = 1,
    Vertical_Col = 2,
}

public enum CollectorType
{
    DynamicObject = 0,
    StaticObject = 1,
    All = 2,
}

public enum TransparentType
{
    Opaque = 0,
    Cutout = 1,
    Transparent = 2,
}

public enum Texture3DCompress
{
    ETC = 0,
    PVR = 1,
    RGB = 2,
}

/// <summary>A per-renderer scale of its atlas regions.</summary>
public sealed class ScaleRenderer
{
    public float Scale;
    public MeshRenderer? Renderer;
}

/// <summary>A template and the path of its replacement.</summary>
public sealed class TemplateReplaceInfo
{
    public string Original = "";
    public string ReplacePath = "";
}

/// <summary>The replacement list of the scene exporter.</summary>
public sealed class TemplateDatabase : Corvane.Engine.Assets.DataAsset
{
    public List<TemplateReplaceInfo> Data = [];

    public string GetReplacePath(string original) => Data.Find(d => d.Original == original)?.ReplacePath ?? "";
}

/// <summary>One object the scene exporter swaps.</summary>
public sealed class ExportObject
{
    public SceneObject? BaseObject;
    public string OriginalTemplate = "";
    public string ReplaceTemplate = "";
    public MeshFilter? MeshFilter;
}

/// <summary>Settings of the scene exporter; its work runs outside the game.</summary>
public sealed class SceneExporter : Behaviour
{
    public string ExportSceneName = "";
    public SceneObject[] Source = [];
    public SceneObject[] Include = [];
    public TemplateDatabase[] Databases = [];
    public List<ExportObject> export = [];
}

/// <summary>Settings of the template collector; its work runs outside the game.</summary>
public sealed class TemplateCollector : Behaviour
{
    public SceneObject? Source;
    public SceneObject? Output;
    public CollectorType Type;
    public TransparentType TransparentType;
    public Dictionary<string, SceneObject> templateInstance = [];
}

/// <summary>The textures of one texture array.</summary>
public sealed class TextureArrayData
{
    public string Name = "";
    public List<Texture> Textures = [];
}

/// <summary>Where a source texture went: its slice in the array.</summary>
public sealed class TextureDataBase
{
    public string OriginalPath = "";
    public int Index;
}

/// <summary>A built texture array and the material that samples it.</summary>
public sealed class TextureArrayInfo
{
    public string Name = "";
    public Texture? Texture;
    public Material? BatcherMaterial;
}

/// <summary>Settings of the texture-array builder; its work runs outside the game.</summary>
public sealed class Texture3DBatcher : Behaviour
{
    public int Width = 1024;
    public int Height = 1024;
    public new string Name = "";
    public string OutputSubDir = "Data";
    public string Prefix = "";
    public Texture3DCompress Compress;
    public SceneObject? Output;
    public TextureArrayData[] ArrayTextures = [];
    public TextureDataBase[] TextureDatabase = [];
    public TextureArrayInfo[] TextureArrayInfo = [];
    public string[] ListTextureName =
    [
        "_BaseMap",
        "_BumpMap",
        "_EmissionMap",
        "_MetallicGlossMap",
        "_OcclusionMap",
        "_SpecGlossMap",
        "_MainTex",
    ];
}
