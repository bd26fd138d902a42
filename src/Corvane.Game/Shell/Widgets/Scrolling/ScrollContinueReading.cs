/*
 * Listens to the scroll view and compares one axis of its position with the threshold. The
 * remembered side tells a crossing from a mere change, and at a crossing the Once event comes
 * before the repeated one.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>Raises events as a scroll view passes a threshold position: on every change, and once at each crossing.</summary>
public sealed class ScrollContinueReading : Behaviour
{
    public enum SCROLL_MODE
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public float minValueTrigger;
    public SCROLL_MODE scrollMode;
    public PersistentEvent onMinValueTrigger = new();
    public PersistentEvent onMinValueTriggerOnce = new();
    public PersistentEvent onMinValueUntrigger = new();
    public PersistentEvent onMinValueUntriggerOnce = new();
    public ScrollRect? scrollRect;

    /// <summary>
    /// Starts false, so a first position below the threshold raises no untrigger-once event.
    /// </summary>
    [NotCopied]
    bool isMinValueTriggered;

    protected override void Awake()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        scrollRect?.OnValueChanged.AddListener(OnScroll);
    }

    /// <summary>
    /// With a threshold of 0.5, the positions 0.4, 0.6, 0.7 and 0.3 raise untrigger; trigger once
    /// and trigger; trigger; untrigger once and untrigger.
    /// </summary>
    public void OnScroll(Vector2 position)
    {
        float v = scrollMode == SCROLL_MODE.Horizontal ? position.X : position.Y;
        if (v >= minValueTrigger)
        {
            if (!isMinValueTriggered)
            {
                // Set before the event, so a listener that scrolls the view again does not raise
                // the crossing twice.
                isMinValueTriggered = true;
                onMinValueTriggerOnce.Invoke();
            }
            onMinValueTrigger.Invoke();
        }
        else
        {
            if (isMinValueTriggered)
            {
                isMinValueTriggered = false;
                onMinValueUntriggerOnce.Invoke();
            }
            onMinValueUntrigger.Invoke();
        }
    }

    /// <summary>Makes an image fully transparent, keeping its colour.</summary>
    public void SetAlphaImage0(Image? image)
    {
        if (image is not null)
            image.Color = image.Color with { W = 0 };
    }
}
