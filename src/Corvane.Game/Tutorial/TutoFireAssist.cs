using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Tutorial;

/// <summary>An extra fire button that the tutorial content shows over the HUD while it is needed.</summary>
public sealed class TutoFireAssist : Behaviour
{
    /// <summary>A switch for the authored tutorial content; no coded part sets it.</summary>
    public static bool NeedFireAssist;

    public static readonly List<TutoFireAssist> ListTutoFireAssist = [];

    public EngineButton? Btn;

    protected override void Awake()
    {
        if (!NeedFireAssist)
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        ListTutoFireAssist.Add(this);
    }

    public void OnFireDown()
    {
        if (GetComponentInParent<Canvas>() is { } canvas && canvas.SceneObject != SceneObject)
            Transform.SetParent(canvas.Transform, true);
        if (NeedFireAssist)
        {
            NeedFireAssist = false;
            Btn?.OnClick.Invoke();
        }
        HeroInGameInput.Instance?.OnFireDown(new Engine.UI.Events.PointerEventData());
    }

    public void OnFireUp()
    {
        HeroInGameInput.Instance?.OnFireUp();
        foreach (var assist in ListTutoFireAssist)
            if (assist)
                assist.SceneObject.World.Destroy(assist.SceneObject);
    }
}
