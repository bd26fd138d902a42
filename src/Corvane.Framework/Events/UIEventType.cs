namespace Corvane.Framework.Events;

/// <summary>The kinds of UI event and who posts them.</summary>
public enum UIEventType
{
    UserEvent = 0,
    ButtonClicked = 1,
    BeginDrag = 2,
    Drag = 3,
    EndDrag = 4,
    Question = 5,
    Message = 6,
    ViewGraph = 7,
    WaitEvent = 8,
    Tutorial = 9,
    PointerDown = 10,
    PointerUp = 11,
    NumEventType = 12,
}
