namespace Corvane.Framework.Tutorial;

/// <summary>The states of a click step, one advanced per frame.</summary>
public enum ClickTutorialState
{
    WaitView = 0,
    WaitDelayTime = 1,
    InitViewPresenter = 2,
    ShowBackground = 3,
    ShowIndicator = 4,
    WaitClick = 5,
    HideIndicator = 6,
    HideBackground = 7,
    HideFakeButton = 8,
    ButtonClick = 9,
    WaitAnimation = 10,
    End = 11,
}
