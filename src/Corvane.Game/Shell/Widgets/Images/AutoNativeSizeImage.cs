/*
 * Sizing is forced when the component is enabled; after that, Update repeats it only when the
 * image holds a different sprite. Both axes are scaled by one factor, so the proportions hold. A
 * parent that changes size later is not noticed until the next forced call.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>Keeps an icon at its sprite's own pixel size, shrunk to fit inside its parent or grown to cover it.</summary>
public sealed class AutoNativeSizeImage : Behaviour
{
    public bool fitParent;
    public bool envelopParent;

    [NotCopied]
    Image? image;

    [NotCopied]
    Sprite? curSprite;

    public Image? Image => image ??= GetComponent<Image>();

    protected override void OnEnable() => UpdateSize(true);

    protected override void Update() => UpdateSize(false);

    public void UpdateSize(bool forceUpdate)
    {
        if (Image is not { } img)
            return;
        if (!forceUpdate && ReferenceEquals(img.Sprite, curSprite))
            return;
        // Back to native size first, so that the factor below never builds on an earlier result.
        img.SetNativeSize();
        curSprite = img.Sprite;
        var rect = img.RectTransform;
        var parent = rect.ParentRect;
        if (parent is not null && (fitParent || envelopParent))
        {
            var own = rect.SizeDelta;
            var room = parent.SizeDelta;
            float w = own.X,
                h = own.Y;
            // fitParent wins when both flags are set. A 200 by 100 icon in a 100 by 100 parent
            // gets min(0.5, 1) = 0.5 here, or max = 1 when enveloping.
            if (fitParent)
            {
                if (w > 0 && h > 0 && (room.X < w || h > room.Y))
                    Resize(rect, w, h, MathF.Min(room.X / w, room.Y / h));
            }
            else if (w > 0 && h > 0 && (w < room.X || h < room.Y))
                Resize(rect, w, h, MathF.Max(room.X / w, room.Y / h));
        }
        img.SetLayoutDirty();
    }

    static void Resize(RectTransform rect, float w, float h, float s)
    {
        rect.SetSizeWithCurrentAnchors(0, w * s);
        rect.SetSizeWithCurrentAnchors(1, h * s);
    }
}
