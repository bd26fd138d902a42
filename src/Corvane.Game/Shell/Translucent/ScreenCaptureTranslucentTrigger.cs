using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Translucent;

/// <summary>
/// On a dialog's blurred background: the first background of the moment hides its dialog until a capture of what
/// lies behind is ready; later ones reuse that blur.
/// </summary>
public sealed class ScreenCaptureTranslucentTrigger : Behaviour
{
    /// <summary>Each open background with the frame at which it opened.</summary>
    public static readonly Dictionary<BlurImage, int> dicImage = [];

    /// <summary>Canvases whose capture has finished and that may be shown again.</summary>
    public static readonly List<Canvas> ListCanvasMatImageBlur = [];

    public BlurImage? ImgTrasnslucent;
    public bool Is3DOnly;

    Canvas? myCanvas;
    bool waitCapture;

    public bool IsWaitingForCapture => waitCapture;

    protected override void OnEnable()
    {
        if (ImgTrasnslucent is null)
            return;
        dicImage[ImgTrasnslucent] = Time.FrameCount;
        if (dicImage.Count > 1)
            return;
        var capture = ScreenCaptureTranslucent.Instance;
        if (Is3DOnly)
        {
            capture?.CaptureScreen3DOnly();
            return;
        }
        myCanvas = SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        if (capture is null || myCanvas is null)
            return;
        myCanvas.Enabled = false;
        capture.CaptureScreen(myCanvas);
        waitCapture = true;
    }

    protected override void OnDisable()
    {
        if (ImgTrasnslucent is not null)
            dicImage.Remove(ImgTrasnslucent);
    }

    protected override void Update()
    {
        if (!waitCapture || myCanvas is null || myCanvas.Enabled || !ListCanvasMatImageBlur.Remove(myCanvas))
            return;
        myCanvas.Enabled = true;
        waitCapture = false;
    }
}
