namespace Corvane.Game.Tutorial;

/// <summary>Which authored focus line a step's indicator uses, by the step's id.</summary>
public sealed class TutorialFocusBtnType
{
    public string Name = "";
    public int IndexType;

    public string OverrideID => Name;
}
