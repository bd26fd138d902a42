/*
 * Dims the screen round a tutorial target and removes the dimming when the target is done with.
 * PlayFocusAnim activates the object, lays the cut-out over the target and plays the show
 * animation; HideAnimation plays the hide animation, and Update switches the object off once that
 * has ended. The targetActive flag tells the two phases apart, and currentAnim is the animation
 * that Update watches.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial.Indicator;

/// <summary>
/// The dimmed background with a cut-out over the tutorial's target. The cut-out is the rectangle of <see cref="Hole"/>;
/// the dimming is <see cref="backgroundImage"/>.
/// </summary>
public class TutorialHole : Behaviour
{
    public SceneObject? Hole;
    public AnimationControl? showAnim;
    public AnimationControl? hideAnim;
    public Image? backgroundImage;

    [NotCopied]
    IAnimationControl? currentAnim;

    /// <summary>
    /// True from PlayFocusAnim until HideAnimation; while it is true, Update leaves the object
    /// active even after the show animation has ended.
    /// </summary>
    [NotCopied]
    bool targetActive;

    [NotCopied]
    Vector4 backgroundDefaultColor;

    [NotCopied]
    Vector4 backgroundCurColor;

    public Vector4 BackgroundColor => backgroundImage?.Color ?? Vector4.Zero;

    /// <summary>The dim that the background takes round a focused target, as authored.</summary>
    public Vector4 DefaultBackgroundColor => backgroundDefaultColor;

    public bool TargetActive => targetActive;

    protected override void Awake()
    {
        if (backgroundImage is not null)
        {
            // Taken before SetColorBackgroundOver can change the image, since
            // ResetColorBackgroundOver has no other source for the authored colour.
            backgroundDefaultColor = backgroundImage.Color;
            backgroundCurColor = backgroundDefaultColor;
        }
    }

    protected override void Update()
    {
        // Passes only for a finished hide animation. A new focus during the hide sets targetActive
        // again and so cancels the pending switch-off.
        if (currentAnim is not null && !currentAnim.IsPlaying() && !targetActive)
        {
            currentAnim = null;
            SceneObject.SetActive(false);
        }
    }

    public IAnimationControl? PlayFocusAnim(IObject? target)
    {
        SceneObject.SetActive(true);
        targetActive = true;
        SetHoleOutsideObject(target);
        currentAnim = null;
        if (showAnim is null)
            return null;
        // Applied here because ResetColorBackgroundOver changes just the stored colour, not the
        // image.
        ApplyColor(backgroundCurColor);
        showAnim.Play();
        currentAnim = showAnim;
        return showAnim;
    }

    public IAnimationControl? HideAnimation()
    {
        targetActive = false;
        currentAnim = null;
        if (hideAnim is null)
        {
            // With no animation to watch, Update would never switch the object off, so it happens
            // at once.
            SceneObject.SetActive(false);
            return null;
        }
        hideAnim.Play();
        currentAnim = hideAnim;
        return hideAnim;
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Without a target object, a Hole or a RectTransform on both, the cut-out keeps its last
    /// rectangle.
    /// </summary>
    public void SetHoleOutsideObject(IObject? target)
    {
        var o = target?.GetObject();
        if (o is null || Hole is null)
            return;
        var from = o.GetComponent<RectTransform>();
        var to = Hole.GetComponent<RectTransform>();
        if (from is not null && to is not null)
            UIUtilities.CopyRectTransform(from, to);
        // The copy's own size, not its anchors' stretch, is the cut-out.
        if (from is not null && to is not null)
            to.SizeDelta = new Vector2(from.Rect.Width, from.Rect.Height);
    }

    public void SetColorBackgroundOver(Vector4 color)
    {
        backgroundCurColor = color;
        ApplyColor(color);
    }

    /// <summary>The default returns with the next focus animation.</summary>
    public void ResetColorBackgroundOver() => backgroundCurColor = backgroundDefaultColor;

    void ApplyColor(Vector4 color)
    {
        if (backgroundImage is not null)
            backgroundImage.Color = color;
    }
}
