using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors;

/// <summary>
/// The ring over a soldier while its skill charges: it follows the soldier on screen, fills up as the charge runs
/// and turns its hand once around. It lives on the battle's screen HP-bar layer from the soldier's set-up on.
/// </summary>
public sealed class SkillCountdown : Behaviour
{
    /// <summary>The point of the soldier that the widget follows.</summary>
    public Transform? Target;
    public RectTransform? MyRect;
    public Image? ImageCountDown;
    public SceneObject? Handle;

    /// <summary>Offset added on screen, in interface units.</summary>
    public Vector2 Additional;

    public void SetShowCountDown(bool isShowCountDown)
    {
        UpdatePosition();
        if (ImageCountDown)
            ImageCountDown!.FillAmount = 0;
        SceneObject.SetActive(isShowCountDown);
    }

    public void UpdateCountDown(float val)
    {
        if (ImageCountDown)
            ImageCountDown!.FillAmount = val;
        if (Handle)
            Handle!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2 * MathF.PI * val);
    }

    /// <summary>Places the widget over the target's viewport point on the layer's rectangle.</summary>
    public void UpdatePosition()
    {
        if (!Target || !MyRect || NewHPController.Instance is not { } bars || bars.cam is not { } cam || !cam)
            return;
        if (UIHPController.Instance is not { } layer || layer.GetComponent<RectTransform>() is not { } rect)
            return;
        var screen = cam.WorldToScreenPoint(Target!.Position);
        var size = cam.PixelSize;
        var p = new Vector2(screen.X / size.X, screen.Y / size.Y);
        MyRect!.AnchoredPosition = new Vector2(Additional.X + p.X * rect.Size.X, Additional.Y + p.Y * rect.Size.Y);
    }

    protected override void Update()
    {
        UpdatePosition();
    }
}
