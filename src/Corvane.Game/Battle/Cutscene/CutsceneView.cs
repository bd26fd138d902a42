using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;

namespace Corvane.Game.Battle.Cutscene;

/// <summary>The cutscene's text: a description typed out letter by letter, then a button to continue.</summary>
public sealed class CutsceneView : View
{
    public Text? Description;

    /// <summary>Reveal rate, per cent of the text a second.</summary>
    public float speed = 60;
    public Button? BtnTouchToContinute;
    public float counter;
    public Action? action;
    string source = "";

    public void SetData(string description)
    {
        if (Description is null || BtnTouchToContinute is null)
            return;
        HeroInGameInput.Instance?.OnFireUp(null);
        counter = 0;
        source = description;
        Description.Value = "";
        BtnTouchToContinute.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        counter += Time.UnscaledDeltaTime * speed;
        if (Description is null || source.Length == 0)
            return;
        int shown = Math.Clamp((int)(source.Length * counter / 100), 0, source.Length);
        if (Description.Value.Length != shown)
            Description.Value = source[..shown];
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
