using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>
/// On the camera of a main-base 3D scene: gives the scene its own fog while it lives and puts the earlier fog back,
/// with the main base's camera, when it goes. While several live at once, the fog from before the first is the one
/// kept, and it comes back when the last goes.
/// </summary>
public sealed class CamSceneLobbyActive : Behaviour
{
    public Vector3 mycolor;
    public FogMode myfm = FogMode.Linear;
    public float mynear = 10,
        myfar = 60;

    /// <summary>True while a main-base 3D scene's camera lives.</summary>
    public static bool Is3DCamShow { get; private set; }

    static int live; // cameras alive now; only the first saves the fog, only the last restores it
    static Vector3 savedColor;
    static FogMode savedMode;
    static float savedStart,
        savedEnd;
    static RenderSettings? savedFor;
    bool counted;

    protected override void Awake()
    {
        Is3DCamShow = true;
        if (SceneObject.World.GetService<RenderingWorld>()?.Settings is not { } fog)
            return;
        counted = true;
        if (savedFor != fog)
            live = 0; // the first in this scene's air: what came before it belongs to another
        if (live++ == 0)
        {
            savedFor = fog;
            savedColor = fog.FogColor;
            savedMode = fog.FogMode;
            savedStart = fog.FogStart;
            savedEnd = fog.FogEnd;
        }
        fog.FogColor = mycolor;
        fog.FogMode = myfm == FogMode.Off ? FogMode.Linear : myfm;
        fog.FogStart = mynear;
        fog.FogEnd = myfar;
    }

    protected override void OnDestroy()
    {
        LogicInSceneAssist.Instance?.GOCamMainBase?.SetActive(true);
        if (counted && live > 0)
            live--;
        counted = false;
        if (live > 0)
            return;
        OnRevertFog();
        Is3DCamShow = false;
    }

    /// <summary>Puts back the fog saved when the first camera came.</summary>
    public static void OnRevertFog()
    {
        if (savedFor is not { } fog)
            return;
        fog.FogColor = savedColor;
        fog.FogMode = savedMode;
        fog.FogStart = savedStart;
        fog.FogEnd = savedEnd;
        savedFor = null;
    }
}
