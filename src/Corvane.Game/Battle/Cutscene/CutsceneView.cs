using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Battle.Cutscene;

/// <summary>The cutscene's text: a description typed out letter by letter, then a button to continue.</summary>
public sealed class CutsceneView : View
{
    public Text? Description;

    /// <summary>The story teller's typewriter, which reveals the description and keeps its markup whole.</summary>
    public StoryTellerShowing? StoryTellerShowingRef;

    /// <summary>Reveal rate, per cent of the text a second.</summary>
    public float speed = 60;
    public Button? BtnTouchToContinute;
    public float counter;
    public Action? action;

    public void SetData(string description)
    {
        if (StoryTellerShowingRef is not { } typewriter || BtnTouchToContinute is null)
            return;
        HeroInGameInput.Instance?.OnFireUp(null);
        counter = 0;
        typewriter.Reset();
        typewriter.TextTeller = Description;
        typewriter.SourceString = description;
        BtnTouchToContinute.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        counter += Time.UnscaledDeltaTime * speed;
        if (StoryTellerShowingRef is { } typewriter)
            typewriter.OutControlPercent = (int)counter;
    }

    public void ShowTouchToContinute(Action? next)
    {
        BtnTouchToContinute?.SceneObject.SetActive(true);
        action = next;
    }

    public void OnTouchToContinute()
    {
        BtnTouchToContinute?.SceneObject.SetActive(false);
        action?.Invoke();
    }
}
