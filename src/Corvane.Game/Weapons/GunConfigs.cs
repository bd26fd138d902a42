using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;

namespace Corvane.Game.Weapons;

/// <summary>
/// The content record of one gun model: its template, the hand poses of the hero in battle and in the shop, its
/// muzzle and trail effects and the model-side defaults.
/// </summary>
public sealed class GunConfigs : DataAsset
{
    public GunExportConfig GunExportConfig = new();
    public GunPose handPosition = GunPose.Identity;
    public GunPose handTransformInBattleZoomIron = GunPose.Identity;
    public GunPose handTransformInBattleZoomHalf = GunPose.Identity;
    public GunPose handTransformInBattleZoomFull = GunPose.Identity;

    /// <summary>Extra named poses: the first for female heroes, the second for the Female_FM body.</summary>
    public List<GunPose> HandTransformAdditionals = [];

    public GunPose gunCharacterTransform = GunPose.Identity;
    public GunPose gunCharacterTransformMove = GunPose.Identity;
    public GunPose gunTransformInShop = GunPose.Identity;
    public Template? Muzzle;
    public Template? Trail;
    public GunDatas gunDatas = new();
    public GunSettings gunSettings = new();

    /// <summary>
    /// A mixer with one input per clip of the part (0 the gun, 1 the hand, 2 the camera), in list order, every weight
    /// 0; each clip's action name, without the part's prefix, is appended to <paramref name="names"/>. An entry
    /// without a clip is passed over, so the names stay parallel to the inputs.
    /// </summary>
    public ClipMixer CreatePlayable(Transform root, Avatar? avatar, int indexOfPart, List<string> names)
    {
        var export = GunExportConfig.AnimationExportConfig;
        string prefix =
            indexOfPart >= 0 && indexOfPart < export.AnimPrefixes.Count
                ? export.AnimPrefixes[indexOfPart].ActionPrefix
                : "";
        var mixer = new ClipMixer(root, avatar);
        foreach (var entry in gunDatas.animations)
        {
            if (entry.animationAction.animForPartType != indexOfPart || entry.animation is not { } clip)
                continue;
            int action = entry.animationAction.animAction;
            string name = action >= 0 && action < export.Action.Count ? export.Action[action] : "";
            names.Add(prefix.Length > 0 ? name.Replace(prefix, "", StringComparison.Ordinal) : name);
            mixer.Add(clip);
        }
        return mixer;
    }
}

/// <summary>A named local pose: position, rotation in degrees and scale.</summary>
public struct GunPose
{
    public string name;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale;

    public static GunPose Identity => new() { name = "", scale = Vector3.One };
}

/// <summary>The model templates of a gun record, for battle and for screens.</summary>
public sealed class GunDatas
{
    public Template? gunTemplate;
    public Template? gunTemplate_UI;
    public List<GunMesh> meshes = [];
    public List<Material> materials = [];
    public List<AnimActionType> animations = [];
}

/// <summary>Model-side defaults; the battle takes its numbers from the gun tables.</summary>
public sealed class GunSettings
{
    public float damage;
    public float damageImpulse;
    public float roundsPerSecond;
    public int clipSize;
    public float reloadDuration;
    public float hitscanRadius;
    public float minCOF;
    public float maxCOF;
    public float shotCOFIncrease;
    public float COFDecreaseVel;
}
