using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;

namespace Corvane.Framework.Views.Widgets;

/// <summary>Steps a horizontal scroll view page by page with a next and a previous button.</summary>
public sealed class UIScrollRectPager : Behaviour
{
    public Corvane.Engine.UI.Controls.Button? nextPageButton;
    public Corvane.Engine.UI.Controls.Button? prevPageButton;

    /// <summary>The page shown; set before the first frame to start elsewhere.</summary>
    public int currentPageIndex;
    public int totalPages;

    [NotCopied]
    ScrollRect? scrollRect;

    protected override void Awake() => scrollRect = SceneObject.GetComponent<ScrollRect>();

    protected override void Start()
    {
        nextPageButton?.OnClick.AddListener(NextPage);
        prevPageButton?.OnClick.AddListener(PrevPage);
        totalPages = scrollRect?.Content?.Transform.ChildCount ?? 0;
        SetPage(currentPageIndex);
    }

    /// <summary>Shows page i; a view of one page (or none) stays at its start rather than at 0 / 0.</summary>
    public void SetPage(int i)
    {
        if (scrollRect is not null)
        {
            float position = totalPages > 1 ? (float)i / (totalPages - 1) : 0f;
            scrollRect.HorizontalNormalizedPosition = Math.Clamp(position, 0f, 1f);
        }
        if (nextPageButton)
            nextPageButton!.Interactable = i < totalPages - 1;
        if (prevPageButton)
            prevPageButton!.Interactable = i > 0;
    }

    public void NextPage()
    {
        currentPageIndex = Math.Min(currentPageIndex + 1, totalPages - 1);
        SetPage(currentPageIndex);
    }

    public void PrevPage()
    {
        currentPageIndex = Math.Max(currentPageIndex - 1, 0);
        SetPage(currentPageIndex);
    }
}

/// <summary>An empty marker of the blur effect.</summary>
public sealed class ApplyBlur;

/// <summary>An empty marker of the reverse mask.</summary>
public sealed class ReverseMask;
