using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The world's drawing state: every enabled renderer, light, camera and level-of-detail group, each scene's render
/// settings, the device tier, and the frame's render list. Built in <see cref="FramePhase.Draw"/> by both hosts;
/// the window host then draws it. Installed by <see cref="RenderingModule.Install"/>.
/// </summary>
public sealed partial class RenderingWorld
{
    readonly List<Renderer> renderers = [];
    readonly List<Light> lights = [];
    readonly List<Camera> cameras = [];
    readonly List<LodGroup> lods = [];
    readonly Dictionary<Scene, RenderSettings> settings = [];
    uint seedCounter;
    float renderScale = 1;

    internal RenderingWorld(World world)
    {
        World = world;
        DefaultMaterial = Material.Lit(new Vector4(0.6f, 0.6f, 0.6f, 1), name: "Default");
        DefaultEffectMaterial = new Material(Material.Particle, "Default effect") { Blend = BlendMode.Additive };
        DefaultSpriteMaterial = new Material(Material.Sprite, "Default sprite") { Blend = BlendMode.Transparent };
    }

    public World World { get; }

    /// <summary>What the device draws; the window host may lower it to keep the frame rate.</summary>
    public RenderTier Tier { get; set; } = RenderTier.High;

    public bool ShadowsEnabled => Tier >= RenderTier.Medium && !Bare;

    public bool GlowEnabled => Tier >= RenderTier.High && !Bare;

    /// <summary>Fraction (0.25..1) of the screen's resolution the 3D scene is drawn at; the interface stays sharp.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    /// <summary>Draws the same triangles with a plain lit shader and nothing else, to measure the frame's floor.</summary>
    public bool Bare { get; set; }

    /// <summary>
    /// Screen size in pixels: the world's <see cref="Screen"/> service (see <see cref="Screen.Of"/>), so cameras and the
    /// interface agree, headless too. Setting it resizes that service.
    /// </summary>
    public int ScreenWidth
    {
        get => Screen.Of(World).Width;
        set
        {
            var screen = Screen.Of(World);
            screen.Resize(value, screen.Height);
        }
    }

    public int ScreenHeight
    {
        get => Screen.Of(World).Height;
        set
        {
            var screen = Screen.Of(World);
            screen.Resize(screen.Width, value);
        }
    }

    /// <summary>Metres around the main camera's view that the key light's shadows cover.</summary>
    public float ShadowDistance { get; set; } = 45f;

    /// <summary>Drawn for renderers with no material.</summary>
    public Material DefaultMaterial { get; }

    /// <summary>Drawn for particles, lines and trails with no material: additive.</summary>
    public Material DefaultEffectMaterial { get; }

    public Material DefaultSpriteMaterial { get; }

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// The enabled camera tagged "MainCamera", else the first enabled one that draws to the screen: a camera that
    /// draws into a texture (a portrait, a warm-up) is never the one the player looks through.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == Camera.MainCameraTag)
                    return cameras[i];
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].TargetTexture is null)
                    return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The active scene's settings.</summary>
    public RenderSettings Settings => GetSettings(World.ActiveScene);

    public RenderSettings GetSettings(Scene scene)
    {
        if (!settings.TryGetValue(scene, out var s))
        {
            // Forget the settings of scenes that have been unloaded.
            foreach (var key in settings.Keys)
                if (!key.IsLoaded)
                {
                    settings.Remove(key);
                    break;
                }
            settings[scene] = s = new RenderSettings();
        }
        return s;
    }

    /// <summary>Seconds of real time this frame, for effects that run while the game is paused.</summary>
    public float UnscaledDeltaTime => World.Clock.UnscaledDeltaTime;

    /// <summary>Seeds for particle systems, in the order they first simulate, so a run repeats exactly.</summary>
    internal uint NextSeed()
    {
        seedCounter++;
        uint x = seedCounter * 0x9E3779B9u;
        return x == 0 ? 1 : x;
    }

    internal void Add(Renderer r)
    {
        if (r.registry is not null)
            return;
        r.registry = this;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (r.registry != this)
            return;
        RemoveAt(renderers, r.registryIndex, static (x, i) => x.registryIndex = i);
        r.registry = null;
        r.registryIndex = -1;
    }

    internal void Add(Light l)
    {
        if (l.registry is not null)
            return;
        l.registry = this;
        l.registryIndex = lights.Count;
        lights.Add(l);
    }

    internal void Remove(Light l)
    {
        if (l.registry != this)
            return;
        RemoveAt(lights, l.registryIndex, static (x, i) => x.registryIndex = i);
        l.registry = null;
        l.registryIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (c.registry is not null)
            return;
        c.registry = this;
        c.registryIndex = cameras.Count;
        cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        if (c.registry != this)
            return;
        // Cameras keep their order (it decides the main camera), so shift rather than swap.
        cameras.RemoveAt(c.registryIndex);
        for (int i = c.registryIndex; i < cameras.Count; i++)
            cameras[i].registryIndex = i;
        c.registry = null;
        c.registryIndex = -1;
    }

    internal void Add(LodGroup g)
    {
        if (g.registry is not null)
            return;
        g.registry = this;
        g.registryIndex = lods.Count;
        lods.Add(g);
    }

    internal void Remove(LodGroup g)
    {
        if (g.registry != this)
            return;
        RemoveAt(lods, g.registryIndex, static (x, i) => x.registryIndex = i);
        g.registry = null;
        g.registryIndex = -1;
    }

    // Swap-remove: O(1), and the order that results depends only on the sequence of adds and removes.
    static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
