using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Utils;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>Glides a vertical list so that a chosen item comes into view; reports moving until the list rests.</summary>
public sealed class AutoMoveListVer : Behaviour
{
    const float RestSpeedSquared = 1e-10f;

    public RectTransform? UIRectView;

    [MayBeEmpty("optional: without a marker the chosen item stops at the view's middle")]
    public SceneObject? GoOffset;

    [NotCopied]
    ScrollRect? scrollRect;

    [NotCopied]
    List<SceneObject> listItem = [];

    [NotCopied]
    int selectedIndex;

    [NotCopied]
    bool autoScroll;

    [NotCopied]
    float counter;

    [NotCopied]
    int desHorilNormalPos;

    [NotCopied]
    Vector2 desAnchoredPosition;

    /// <summary>True from <see cref="InitMove"/> until the glide has ended and the list has stopped moving.</summary>
    public bool IsAutoMoving { get; private set; }

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect is null)
            Enabled = false;
    }

    public void InitMove(List<SceneObject> items, int index)
    {
        listItem = items;
        selectedIndex = index;
        IsAutoMoving = true;
        if (scrollRect?.Content is not { } content || UIRectView is null || index < 0 || index >= items.Count)
            return;
        LayoutRebuilder.ForceRebuild(content);
        float viewHeight = UIRectView.Rect.Height;
        float offset = GoOffset is not null ? GoOffset.Transform.LocalPosition.Y + viewHeight / 2 : 0;
        counter = 0;
        autoScroll = true;
        float limit = (content.Rect.Height - viewHeight) / 2;
        float p = items[index].Transform.LocalPosition.Y;
        // The limits are half the scroll range either side of the content's middle, so the item is weighed by its
        // height over that middle; the goal position is reckoned from the content's own pivot. With the content hung
        // from its top, an item's height over its pivot put the first card past the lower limit, and the list glided
        // to its end and cut the first row under the view's top.
        float fromMiddle = p + (content.Pivot.Y - 0.5f) * content.Rect.Height;
        if (fromMiddle > offset + limit)
            desHorilNormalPos = 1;
        else if (fromMiddle < offset - limit)
            desHorilNormalPos = 0;
        else
        {
            desHorilNormalPos = -1;
            desAnchoredPosition = new Vector2(0, offset - p - viewHeight / 2);
        }
    }

    protected override void Update()
    {
        if (!autoScroll || scrollRect?.Content is not { } content)
            return;
        counter += 3 * Time.DeltaTime;
        float t = Math.Clamp(counter, 0, 1);
        if (desHorilNormalPos == -1)
            content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, desAnchoredPosition, t);
        else
            scrollRect.VerticalNormalizedPosition = float.Lerp(
                scrollRect.VerticalNormalizedPosition,
                desHorilNormalPos,
                t
            );
        if (counter < 1)
            return;
        autoScroll = false;
        var view = scrollRect;
        MonoUtils.DelayAction(() => IsAutoMoving = false, () => view.Velocity.LengthSquared() < RestSpeedSquared);
    }
}
