using System.Collections;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Translucent;

/// <summary>
/// Takes the picture that dialog backgrounds blur: for a frame it moves every other overlay canvas into the main
/// camera's picture (where the blur can see it), lets the blurred image refresh, and puts every canvas back.
/// </summary>
public sealed class ScreenCaptureTranslucent : Behaviour
{
    static ScreenCaptureTranslucent? instance;

    public bool isCapture;
    public BlurImage? TranImage;

    /// <summary>The camera whose picture the blur reads; the main camera when not set.</summary>
    public Camera? BlurSource;

    public bool isHold;
    public bool isContinue;

    // Per canvas of a capture: switched, and what it had before.
    [NotCopied]
    List<Canvas>? allCanvas;

    [NotCopied]
    Canvas? mainCanvas;

    [NotCopied]
    readonly List<bool> canvasModified = [];

    [NotCopied]
    readonly List<Camera?> originalRenderCameras = [];

    [NotCopied]
    readonly List<float> originalCanvasPlaneDistances = [];

    [NotCopied]
    readonly List<bool> originalGraphicRaycaster = [];

    [NotCopied]
    readonly List<RenderMode> originalRenderModes = [];

    public static ScreenCaptureTranslucent? Instance => instance ? instance : null;

    /// <summary>Whether the canvases are switched for a capture right now.</summary>
    public bool IsCapturing => allCanvas is not null;

    protected override void Awake() => instance = this;

    /// <summary>
    /// The overlay's own blurred image, under <paramref name="overlay"/>: a screen-wide image on a canvas that stays
    /// switched off, so it is never drawn over the game; the capture refreshes it with the dialogs' backdrops.
    /// </summary>
    public static BlurImage CreateImage(SceneObject overlay)
    {
        var world = overlay.World;
        var holder = new SceneObject(world, "TranImage");
        holder.Transform.SetParent(overlay.Transform, false);
        RectTransform.Of(holder);
        holder.AddComponent<Canvas>().Enabled = false;
        var image = holder.AddComponent<BlurImage>();
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        return image;
    }

    public void CaptureScreen(Canvas myCanvas)
    {
        mainCanvas = myCanvas;
        StartRoutine(CaptureScreenCo(mainCanvas));
    }

    public IEnumerator CaptureScreenCo(Canvas? requester)
    {
        mainCanvas = requester;
        // The capture outlives scenes: a camera of an earlier scene is gone, and the main camera of this one is used.
        if (!BlurSource)
            BlurSource = Camera.Main;
        if (BlurSource is null || !BlurSource || TranImage is null)
        {
            Release();
            yield break;
        }
        if (isCapture)
        {
            TranImage.CapturedTexture = null; // a screenshot source is the host's; the re-rendered scene is used
            yield return Wait.EndOfFrame;
            TranImage.RequestReload();
            yield return Wait.EndOfFrame;
            yield break;
        }
        if (allCanvas is not null)
        {
            Release();
            while (isHold && !isContinue)
                yield return null;
            isContinue = false;
        }
        TranImage.CapturedTexture = null;
        allCanvas = [.. SceneObject.World.FindObjectsOfType<Canvas>()];
        ForceCameraRenderMode(allCanvas, BlurSource, mainCanvas);
        while (isHold && !isContinue)
            yield return null;
        isContinue = false;
        yield return Wait.EndOfFrame;
        TranImage.RequestReload();
        yield return Wait.EndOfFrame;
        if (allCanvas is not null)
        {
            RestoreOriginalRenderModes(allCanvas);
            allCanvas = null;
            Release();
        }
    }

    // Lists the requesting dialog's canvas as captured, so that its trigger shows it again.
    void Release()
    {
        if (mainCanvas is not null)
            ScreenCaptureTranslucentTrigger.ListCanvasMatImageBlur.Add(mainCanvas);
        mainCanvas = null;
    }

    public void ForceCameraRenderMode(List<Canvas> canvases, Camera camera, Canvas? myCanvas)
    {
        canvasModified.Clear();
        originalRenderCameras.Clear();
        originalCanvasPlaneDistances.Clear();
        originalGraphicRaycaster.Clear();
        originalRenderModes.Clear();
        foreach (var canvas in canvases)
        {
            bool switched =
                canvas.IsRootCanvas
                && canvas.RenderMode == RenderMode.ScreenSpaceOverlay
                && !ReferenceEquals(canvas, myCanvas);
            canvasModified.Add(switched);
            originalRenderCameras.Add(canvas.WorldCamera);
            originalCanvasPlaneDistances.Add(canvas.PlaneDistance);
            originalRenderModes.Add(canvas.RenderMode);
            var raycaster = canvas.GetComponent<GraphicRaycaster>();
            originalGraphicRaycaster.Add(raycaster?.Enabled ?? false);
            if (!switched)
                continue;
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            canvas.PlaneDistance = camera.NearClip * 1.1f;
            if (raycaster is not null)
                raycaster.Enabled = false;
        }
    }

    public void RestoreOriginalRenderModes(List<Canvas>? canvases)
    {
        if (canvases is null)
            return;
        for (int i = 0; i < canvases.Count && i < canvasModified.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvasModified[i] || !canvas)
                continue;
            canvas.WorldCamera = originalRenderCameras[i];
            canvas.PlaneDistance = originalCanvasPlaneDistances[i];
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            if (canvas.GetComponent<GraphicRaycaster>() is { } raycaster)
                raycaster.Enabled = originalGraphicRaycaster[i];
        }
    }

    /// <summary>Blurs the 3D scene alone.</summary>
    public void CaptureScreen3DOnly()
    {
        if (!BlurSource)
            BlurSource = Camera.Main;
        if (BlurSource is null || !BlurSource || TranImage is null)
            return;
        TranImage.CapturedTexture = null;
        TranImage.RequestReload();
    }
}
