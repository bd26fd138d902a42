using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Probes;

/// <summary>Keys 1 and 2 switch the time scale between 0.1 and 1; switches for the frame rate and a reset.</summary>
public sealed class TestTimeScale : Behaviour
{
    public bool reset;
    public bool limitFrame;
    public int framerate = 30;
    public bool test;
    public float timeScale = 0.1f;

    /// <summary>The frame rate asked for by the last limit; the host reads it.</summary>
    public static int TargetFrameRate { get; private set; }

    protected override void Update()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input?.GetKeyDown(Key.Digit1) == true)
        {
            timeScale = 0.1f;
            test = true;
        }
        if (input?.GetKeyDown(Key.Digit2) == true)
        {
            timeScale = 1.0f;
            test = true;
        }
        if (limitFrame)
        {
            limitFrame = false;
            TargetFrameRate = framerate;
        }
        if (test)
        {
            test = false;
            Time.TimeScale = timeScale;
        }
        if (reset)
        {
            reset = false;
            Time.TimeScale = 1;
        }
    }
}

/// <summary>
/// Reports, at creation, which of its objects are missing, and whether the scene's navigation is baked. The scene has
/// one navigation surface, the world's, so every object reports against it.
/// </summary>
public sealed class TNav : Behaviour
{
    public SceneObject?[] ArrGo = [];

    protected override void Awake()
    {
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        for (int i = 0; i < ArrGo.Length; i++)
        {
            var o = ArrGo[i];
            if (!o)
                Log.Error("TestNavMesh NullNullNull " + i);
            else if (navigation is null)
                Log.Error("NavMeshSurface NullNullNull " + i);
            else if (!navigation.IsBuilt)
                Log.Error("NavMeshSurface.navMeshData NullNullNull " + i);
            else
                Log.Error("NavMeshSurface " + o!.Name);
        }
    }
}

/// <summary>The information panel the quick start switches on or off; no behaviour.</summary>
public sealed class MMInfoPanel : Framework.Build.InfoPanelBase;

/// <summary>A marker with no data.</summary>
public sealed class DPSGraphDebug : Behaviour;

/// <summary>Template pairs for a replacement done while building a scene.</summary>
public sealed class TemplateReplacer : Behaviour
{
    public sealed class ReplaceInfo
    {
        public Template? from;
        public Template? to;
    }

    public ReplaceInfo[] infos = [];
}

/// <summary>Hides its object at creation: it is seen only while a scene is built.</summary>
public sealed class ShowWhenBakeNavigation : Behaviour
{
    protected override void Awake() => SceneObject.SetActive(false);
}
