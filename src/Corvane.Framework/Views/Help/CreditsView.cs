/*
 * Builds the credits column from the static credits model and moves it past a mask. InitUI clones
 * a row per entry, measures the column and places it one mask height down; only then does it set
 * updateScroll, which lets UpdateView move the column. Pointer events clear and set the same flag,
 * so dragging and scrolling do not compete. Both paths share startPosition and contentHeight as
 * the lower and upper end of the travel.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views.Help;

/// <summary>
/// The credits as a column that scrolls upwards without end: a game-information row, then each title with its names,
/// information lines and paddings. Holding the column stops it and dragging moves it; letting go scrolls on.
/// </summary>
public class CreditsView : View
{
    public const string CREDITS_VIEW = "TollibView/Credits/Credits";

    [NotCopied]
    public CreditsController CreditsController = new();

    public SceneObject? Mask;
    public SceneObject? Content;
    public SceneObject? TemplateGameInfo;
    public SceneObject? TemplateTitle;
    public SceneObject? TemplateName;
    public SceneObject? TemplateInfo;

    /// <summary>Canvas units per second.</summary>
    public float ScrollSpeed = 35;
    public int GroupPadding = 40;

    [NotCopied]
    public float contentHeight;

    [NotCopied]
    public float maskHeight;

    /// <summary>
    /// False until InitUI has measured the column, and again while a pointer holds it.
    /// </summary>
    [NotCopied]
    public bool updateScroll;

    [NotCopied]
    public Vector3 startPosition;

    [NotCopied]
    float beginDragY;

    [NotCopied]
    Vector3 beginDragPos;

    public CreditsView() => Controller = CreditsController;

    // The framework's view has no frame hooks of its own; this screen drives itself.
    protected override void Start() => StartView();

    protected override void Update() => UpdateView();

    /// <summary>
    /// Rows are added to Content without clearing it, so this should run once per view. A return
    /// before the end leaves updateScroll false and the column still.
    /// </summary>
    public override void InitUI()
    {
        base.InitUI();
        if (!Content || !Mask)
            return;
        var model = CreditsController.CreditInfo;
        if (TemplateGameInfo)
        {
            var row = Row(TemplateGameInfo!, 0);
            model.BindAll(new DataBindContext(row));
        }
        if (!TemplateTitle || !TemplateName || !TemplateInfo)
            return;
        float titleY = UiPlacement.Get(TemplateTitle!).Y;
        float nameY = UiPlacement.Get(TemplateName!).Y;
        // Distance between the title and name templates. It is added below a block because name
        // rows hang that much lower than the offset they are given.
        float gap = MathF.Abs(titleY - nameY);
        float lowest = MathF.Min(titleY, nameY);
        float offset = 0;
        foreach (var entry in model.Data)
        {
            switch (entry)
            {
                case CreditsTitle title:
                    var titleRow = Row(TemplateTitle!, offset);
                    title.BindAll(new DataBindContext(titleRow));
                    float h = Height(titleRow);
                    // Names start at the title's own offset, since their template already sits
                    // below the title's.
                    float y = offset;
                    foreach (var name in title.Name)
                    {
                        var nameRow = Row(TemplateName!, y);
                        name.BindAll(new DataBindContext(nameRow));
                        y += Height(nameRow);
                    }
                    // The longer of the two columns decides. With gap 60, GroupPadding 40, a title
                    // 40 high and two names 30 high, the block takes max(60 + 100, 40 + 100) =
                    // 160.
                    offset = MathF.Max(y + gap + GroupPadding, offset + h + gap + GroupPadding);
                    break;
                case CreditsInfo info:
                    var infoRow = Row(TemplateInfo!, offset);
                    info.BindAll(new DataBindContext(infoRow));
                    offset += Height(infoRow);
                    break;
                case CreditsPadding padding:
                    offset += padding.Padding;
                    break;
            }
        }
        // Adds the depth of the lower template, as offsets count from the templates and not from
        // the top of the column.
        contentHeight = MathF.Abs(lowest) + offset;
        maskHeight = Mask!.GetComponent<RectTransform>()?.Rect.Height ?? 0;
        updateScroll = true;
        var here = UiPlacement.Get(Content!);
        startPosition = new Vector3(here.X, -maskHeight, here.Z);
        UiPlacement.Set(Content!, startPosition);
        if (Content!.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = rect.SizeDelta with { Y = contentHeight };
    }

    /// <summary>
    /// Clones a template the given distance below the template's own place and shows it.
    /// </summary>
    SceneObject Row(SceneObject template, float down)
    {
        var row = SceneObject.World.Instantiate(template, Content!.Transform);
        UiPlacement.Set(row, UiPlacement.Get(template) - new Vector3(0, down, 0));
        row.SetActive(true);
        return row;
    }

    /// <summary>
    /// A row without a RectTransform counts as 0, so the next one lands at the same offset.
    /// </summary>
    static float Height(SceneObject row) => row.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0;

    public override void UpdateView()
    {
        base.UpdateView();
        if (!updateScroll || !Content)
            return;
        var p = UiPlacement.Get(Content!);
        p.Y += ScrollSpeed * Time.DeltaTime;
        // Wraps to the start. With a mask of 600 and content of 1000 the column travels 1600
        // units, about 46 seconds at speed 35.
        if (p.Y > contentHeight)
            p.Y = startPosition.Y;
        UiPlacement.Set(Content!, p);
    }

    /// <summary>Height of the first touch, in canvas units.</summary>
    public float GetTouchY()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null || input.TouchCount == 0)
            return beginDragY;
        // Turns screen units into canvas units: 900 at a factor of 1.5 gives 600. A factor of zero
        // or less counts as 1, which avoids dividing by zero.
        float scale = GetComponent<Canvas>()?.ScaleFactor ?? 1;
        return input.Touches[0].Position.Y / (scale > 0 ? scale : 1);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType)
        {
            case UIEventType.ButtonClicked when eventName == "CreditClose":
                Manager?.PopView(layerType);
                break;
            case UIEventType.PointerDown:
                updateScroll = false;
                BeginDrag();
                break;
            case UIEventType.BeginDrag:
                // Takes a new anchor, so movement between the press and the start of the drag does
                // not make the column jump.
                BeginDrag();
                break;
            case UIEventType.Drag:
                DragTo(GetTouchY());
                break;
            case UIEventType.EndDrag:
            case UIEventType.PointerUp:
                DragTo(GetTouchY());
                updateScroll = true;
                break;
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    void BeginDrag()
    {
        beginDragY = GetTouchY();
        if (Content)
            beginDragPos = UiPlacement.Get(Content!);
    }

    /// <summary>Moves the column by the touch's travel since the drag began, within its scroll range.</summary>
    public void DragTo(float touchY)
    {
        if (!Content)
            return;
        // Math.Clamp throws when its minimum exceeds its maximum, so the upper bound is never let
        // below the start. From 100, a touch that rises by 50 gives 150.
        float y = Math.Clamp(
            beginDragPos.Y + (touchY - beginDragY),
            startPosition.Y,
            MathF.Max(startPosition.Y, contentHeight)
        );
        UiPlacement.Set(Content!, new Vector3(beginDragPos.X, y, beginDragPos.Z));
    }
}
