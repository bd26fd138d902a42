using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;

namespace Corvane.Game.Hub;

/// <summary>
/// Lowers the 3D render resolution and picks the frame rate by device tier, with separate values for menus and
/// battles on the lowest tier. The interface keeps the full window; only the scene is drawn smaller.
/// </summary>
public sealed class ReduceResolution : Behaviour
{
    /// <summary>The screen size before any change, taken at the first <see cref="ReInit"/>.</summary>
    public static int OriginalScreenWidth;
    public static int OriginalScreenHeight;

    /// <summary>Current render width over the initial screen width.</summary>
    public static float ResultBiasScale = 1f;

    public DataReduceResolution DataReduceResolutionAll = new();

    public int widthBattle;
    public int heightBattle;
    public int newFPS;
    public GPU_PERFORMANCE gpuPerformance;
    public float aspect;
    public bool forceUpdate;
    public int curNewWidth;
    public int curFPSTarget;
    public bool isBattle;

    /// <summary>Computes the render size and frame rate of the tier for the current battle state; applied next frame.</summary>
    public void ReInit(GPU_PERFORMANCE performance)
    {
        gpuPerformance = performance;
        var screen = Screen.Of(SceneObject.World);
        if (OriginalScreenWidth == 0)
            OriginalScreenWidth = curNewWidth = screen.Width;
        if (OriginalScreenHeight == 0)
            OriginalScreenHeight = screen.Height;
        if (OriginalScreenWidth <= 0 || OriginalScreenHeight <= 0)
            return;
        aspect = (float)OriginalScreenWidth / OriginalScreenHeight;

        var data = DataReduceResolutionAll;
        float share;
        int smallest;
        int fps;
        switch (performance)
        {
            case GPU_PERFORMANCE.LOW:
                share = data.ResScaleLow;
                (smallest, fps) = MainGame.IsBattle
                    ? (data.HLow, data.TargetFrameRateLowBattle)
                    : (data.HLowLobby, data.TargetFrameRateLow);
                break;
            case GPU_PERFORMANCE.HIGH:
                (share, smallest, fps) = (data.ResScaleHigh, data.HHigh, data.TargetFrameRateHigh);
                break;
            case GPU_PERFORMANCE.UNKNOWN:
            case GPU_PERFORMANCE.MEDIUM:
                (share, smallest, fps) = (data.ResScaleMedium, data.HMid, data.TargetFrameRateMedium);
                break;
            default:
                (share, smallest, fps) = (0.89f, 1080, 65);
                break;
        }

        int height = (int)MathF.Round(share * OriginalScreenHeight, MidpointRounding.ToEven);
        height = Math.Min(Math.Max(height, smallest), OriginalScreenHeight);
        int width = (int)MathF.Round(aspect * height, MidpointRounding.ToEven);
        heightBattle = height;
        widthBattle = width;
        newFPS = fps;
        forceUpdate = true;
    }

    protected override void Update()
    {
        if (!forceUpdate && MainGame.IsBattle == isBattle)
            return;
        ReInit(gpuPerformance);
        forceUpdate = false;
        isBattle = MainGame.IsBattle;
        if (OriginalScreenWidth <= 0 || OriginalScreenHeight <= 0)
            return;

        if (widthBattle != curNewWidth)
        {
            if (SceneObject.World.GetService<RenderingWorld>() is { } rendering)
                rendering.RenderScale = (float)heightBattle / OriginalScreenHeight;
            curNewWidth = widthBattle;
            ResultBiasScale = (float)widthBattle / OriginalScreenWidth;
        }

        // The developer frame-rate setting of the settings screen overrides the tier's rate when it is not 0.
        int target = SettingMainMenuView.TargetFSP != 0 ? SettingMainMenuView.TargetFSP : newFPS;
        if (target != curFPSTarget)
        {
            Screen.Of(SceneObject.World).TargetFrameRate = target;
            curFPSTarget = target;
        }
    }
}
