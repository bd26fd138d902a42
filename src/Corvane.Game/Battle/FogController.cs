using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Battle;

/// <summary>
/// Owns the scene fog: remembers each scene's own fog, eases a battle's override in over its first second, restores
/// the scene fog when the battle leaves, and switches fog and the post-processing by device tier.
/// </summary>
public sealed class FogController : Behaviour
{
    /// <summary>Seconds over which an override's curves run.</summary>
    const float OverrideTime = 1;

    static readonly Dictionary<string, System.Numerics.Vector3> _defaultColor = [];
    static readonly Dictionary<string, FogMode> _defaultFogModeRef = [];

    /// <summary>Developer override of the fog switch: 0 none, 1 off, 2 on.</summary>
    public static int IsShowFog;

    public System.Numerics.Vector3 Color;
    public FogMode FogModeRef;
    public AnimationCurve Curve1 = new();
    public AnimationCurve Curve2 = new();
    public float counter;

    static RenderSettings? Settings(World world) => world.GetService<RenderingWorld>()?.Settings;

    public void Init(System.Numerics.Vector3 color, FogMode fogMode, AnimationCurve curve1, AnimationCurve curve2)
    {
        string scene = SceneObject.World.ActiveScene.Name;
        if (Settings(SceneObject.World) is { } settings && !_defaultColor.ContainsKey(scene))
        {
            _defaultColor[scene] = settings.FogColor;
            _defaultFogModeRef[scene] = ModeOf(settings);
        }
        Color = color;
        FogModeRef = fogMode;
        Curve1 = curve1;
        Curve2 = curve2;
        counter = 0;
    }

    protected override void Update()
    {
        counter += Time.DeltaTime;
        if (counter > OverrideTime || Settings(SceneObject.World) is not { } settings)
            return;
        settings.FogColor = Color;
        SetMode(settings, FogModeRef);
        if (FogModeRef == FogMode.Linear)
        {
            settings.FogStart = Curve1.Evaluate(counter);
            settings.FogEnd = Curve2.Evaluate(counter);
        }
        else if (FogModeRef != FogMode.Off)
            settings.FogDensity = Curve1.Evaluate(counter);
    }

    /// <summary>Restores a scene's own fog (empty: the active scene), when it was recorded.</summary>
    public static void ResetFog(string sceneName)
    {
        if (World.CurrentOrNull is not { } world || Settings(world) is not { } settings)
            return;
        string scene = string.IsNullOrEmpty(sceneName) ? world.ActiveScene.Name : sceneName;
        if (_defaultColor.TryGetValue(scene, out var color))
        {
            settings.FogColor = color;
            SetMode(settings, _defaultFogModeRef[scene]);
        }
    }

    /// <summary>Fog, the post-processing and a heavy scene object by device tier; the developer switch last.</summary>
    public static void SettingFog(Behaviour? volume, SceneObject? heavyObject)
    {
        bool? fog = null;
        switch (SystemInstall.Performance)
        {
            case GPU_PERFORMANCE.LOW:
                heavyObject?.SetActive(false);
                if (volume is not null)
                    volume.Enabled = true;
                fog = false;
                break;
            case GPU_PERFORMANCE.MEDIUM:
            case GPU_PERFORMANCE.HIGH:
                heavyObject?.SetActive(true);
                if (volume is not null)
                    volume.Enabled = true;
                fog = true;
                break;
            default:
                fog = false;
                break;
        }
        if (IsShowFog != 0)
            fog = IsShowFog == 2;
        SetFog(fog.Value);
    }

    /// <summary>
    /// Scenes whose fog is switched off, each with the mode that comes back when it is switched on. A fog override
    /// or a restore while fog is off changes only the mode kept here, so the device tier's "off" holds.
    /// </summary>
    static readonly Dictionary<RenderSettings, FogMode> parked = [];

    static void SetFog(bool on)
    {
        if (World.CurrentOrNull is not { } world || Settings(world) is not { } settings)
            return;
        if (!on)
        {
            parked.TryAdd(settings, settings.FogMode);
            settings.FogMode = FogMode.Off;
        }
        else if (parked.Remove(settings, out var mode))
            settings.FogMode = mode;
    }

    /// <summary>The scene's fog mode, also while its fog is switched off.</summary>
    static FogMode ModeOf(RenderSettings settings) =>
        parked.TryGetValue(settings, out var mode) ? mode : settings.FogMode;

    static void SetMode(RenderSettings settings, FogMode mode)
    {
        if (parked.ContainsKey(settings))
            parked[settings] = mode;
        else
            settings.FogMode = mode;
    }
}
