/*
 * A move is set up from the list's layout and then stepped until its counter reaches 1. InitMove
 * leaves the setup to the next Update and the steps to the frames after it, while
 * InitMoveImmediately does both within the call. The items are held by reference, so the index is
 * checked against the list as it stands at setup.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>Glides a horizontal list so that a chosen item comes to the middle of the view, or to a marker.</summary>
public sealed class AutoMoveListHoz : Behaviour
{
    public RectTransform? UIRectView;

    [MayBeEmpty("without a marker the chosen item comes to the middle of the view")]
    public SceneObject? GoOffset;

    [NotCopied]
    ScrollRect? scrollRect;

    [NotCopied]
    List<SceneObject> listItem = [];

    [NotCopied]
    int selectedIndex;

    [NotCopied]
    bool autoScroll,
        isScrollImmediately,
        pending;

    [NotCopied]
    float counter;

    /// <summary>
    /// 1 aims at the list's end and 0 at its start; -1 means that desAnchoredPosition holds the
    /// goal.
    /// </summary>
    [NotCopied]
    int desHorilNormalPos;

    [NotCopied]
    Vector2 desAnchoredPosition;

    public bool IsGliding => autoScroll;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect is null)
            Enabled = false;
    }

    /// <summary>Sets the glide up on the next frame.</summary>
    public void InitMove(List<SceneObject> items, int index)
    {
        listItem = items;
        selectedIndex = index;
        isScrollImmediately = false;
        pending = true;
    }

    /// <summary>Lands on the goal at once.</summary>
    public void InitMoveImmediately(List<SceneObject> items, int index)
    {
        listItem = items;
        selectedIndex = index;
        isScrollImmediately = true;
        pending = false;
        SetUp();
        Step(0);
    }

    void SetUp()
    {
        if (
            scrollRect?.Content is not { } content
            || UIRectView is null
            || selectedIndex < 0
            || selectedIndex >= listItem.Count
        )
            return;
        // The sizes and item positions read below must come from a finished layout.
        LayoutRebuilder.ForceRebuild(content);
        float viewWidth = UIRectView.Rect.Width;
        // The marker's x counts from the view's left edge: in a view 400 wide, 200 gives 0, the
        // same as no marker.
        float offset = GoOffset is not null ? GoOffset.Transform.LocalPosition.X - viewWidth / 2 : 0;
        counter = 0;
        autoScroll = true;
        // Half the scroll range: content 1000 wide in a view of 400 gives 300. Without a marker,
        // an item at 350 then goes to the end, and one at 100 gets the goal 0 - 100 + 200 = 100.
        float limit = (content.Rect.Width - viewWidth) / 2;
        float p = listItem[selectedIndex].Transform.LocalPosition.X;
        if (p > offset + limit)
            desHorilNormalPos = 1;
        else if (p < offset - limit)
            desHorilNormalPos = 0;
        else
        {
            desHorilNormalPos = -1;
            desAnchoredPosition = new Vector2(offset - p + viewWidth / 2, 0);
        }
    }

    protected override void Update()
    {
        if (pending)
        {
            pending = false;
            SetUp();
            return;
        }
        if (autoScroll)
            Step(Time.DeltaTime);
    }

    void Step(float dt)
    {
        if (scrollRect?.Content is not { } content)
            return;
        // At 3 a second a glide lasts about a third of a second. Each step starts from the present
        // position, and t = 1 lands on the goal.
        counter = isScrollImmediately ? 1 : counter + 3 * dt;
        float t = Math.Clamp(counter, 0, 1);
        if (desHorilNormalPos == -1)
            content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, desAnchoredPosition, t);
        else
            scrollRect.HorizontalNormalizedPosition = float.Lerp(
                scrollRect.HorizontalNormalizedPosition,
                desHorilNormalPos,
                t
            );
        if (counter >= 1)
            autoScroll = false;
    }
}
