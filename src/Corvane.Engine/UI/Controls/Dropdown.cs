using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>
/// A control showing one of its options; a click opens the list of options under it, on top of the canvas, with a
/// transparent blocker behind that closes the list when the pointer presses anywhere else. Items are named
/// "Item N: option" so a script can pick one by name.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int value;

    // The open list belongs to this instance; a copy starts closed.
    [NotCopied]
    SceneObject? list;

    [NotCopied]
    SceneObject? blocker;

    public List<string> Options { get; } = [];

    public PersistentEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Height of one item of the open list, in units.</summary>
    public float ItemHeight { get; set; } = 40f;

    public Vector4 ListColor { get; set; } = new(0.12f, 0.13f, 0.16f, 0.96f);

    public bool IsExpanded => list is not null && list;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>The chosen option's text, or null when there is none.</summary>
    public string? SelectedText => value >= 0 && value < Options.Count ? Options[value] : null;

    void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Value = SelectedText ?? "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
            return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null)
            return;
        var world = SceneObject.World;
        var root = canvas.RectTransform;

        blocker = new SceneObject(world, "Blocker");
        blocker.Transform.SetParent(root.Transform, false);
        var blockImage = blocker.AddComponent<Image>();
        blockImage.Color = Vector4.Zero; // invisible, yet it takes the press
        blockImage.RectTransform.Stretch();
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        // The list hangs from the control's lower-left corner, in the canvas's own units.
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var bottomLeft = root.Transform.InverseTransformPoint(corners[0]);
        float width = RectTransform.Rect.Width;
        list = new SceneObject(world, "Dropdown List");
        list.Transform.SetParent(root.Transform, false);
        var listImage = list.AddComponent<Image>();
        listImage.Color = ListColor;
        var listRect = listImage.RectTransform;
        var pivot = root.Pivot;
        listRect.AnchorMin = pivot;
        listRect.AnchorMax = pivot;
        listRect.Pivot = new Vector2(0, 1);
        listRect.AnchoredPosition = new Vector2(bottomLeft.X, bottomLeft.Y);
        listRect.SizeDelta = new Vector2(width, ItemHeight * Options.Count);

        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var item = new SceneObject(world, $"Item {i}: {Options[i]}");
            item.Transform.SetParent(list.Transform, false);
            var bg = item.AddComponent<Image>();
            bg.Color = i == value ? new Vector4(1, 1, 1, 0.18f) : new Vector4(1, 1, 1, 0.02f);
            var rt = bg.RectTransform;
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(1, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            rt.SizeDelta = new Vector2(0, ItemHeight);
            rt.AnchoredPosition = new Vector2(0, -i * ItemHeight);
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));

            var label = new SceneObject(world, "Label");
            label.Transform.SetParent(item.Transform, false);
            var text = label.AddComponent<Text>();
            text.Value = Options[i];
            text.RichText = false;
            text.RaycastTarget = false;
            text.Alignment = UiAlignment.MiddleLeft;
            text.FontSize = ItemHeight * 0.5f;
            if (CaptionText is not null)
                text.Color = CaptionText.Color;
            text.RectTransform.Stretch();
            text.RectTransform.OffsetMin = new Vector2(12, 0);
            text.RectTransform.OffsetMax = new Vector2(-12, 0);
        }
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
    }

    public void Hide()
    {
        var world = SceneObject.World;
        if (list is not null)
            world.Destroy(list);
        if (blocker is not null)
            world.Destroy(blocker);
        list = null;
        blocker = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
