using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Tutorial;

/// <summary>
/// A click step that highlights a copy of its button and also takes a tap anywhere (a touch, the left mouse button
/// or the back key): a tap on the copy presses the button, a tap elsewhere only ends the step. The real button stays.
/// </summary>
public sealed class ClickButtonSoftTutorial(TutorialManager? manager, TutorialData data)
    : ClickButtonTutorial(manager, data)
{
    /// <summary>The step's value that lights the copied button up with its own particles.</summary>
    public const string KeyShowParticle = "ShowParticle";

    readonly bool showParticle = data.GetValue(KeyShowParticle) == "True";
    bool pendingTap;
    bool pendingCopyTap;
    bool mousePressed; // the left button went down while this step ran
    bool escapePressed; // the back key went down while this step ran
    bool skipped;
    bool lineScaled;

    public bool Skipped => skipped;

    public override void InitTutorialPresenter(IView? view, Component presenter)
    {
        var real = presenter.SceneObject;
        real.Transform.LocalRotation = Quaternion.Identity;
        var clone = real.World.Instantiate(real, real.Transform.Parent);
        tutorialViewRect = real.GetComponent<RectTransform>()?.Rect ?? default;
        var layer = viewManager?.GetTutorialLayer(1).GetObject();
        if (layer is not null)
            clone.Transform.SetParent(layer.Transform, true);
        if (clone.GetComponent<EngineButton>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClick);
            button.OnClick.CallsEnabled = false;
        }
        if (showParticle && clone.GetComponentInChildren<ParticleSystem>() is { } particles)
            particles.Play(withChildren: true);
        CopyTransform(real, clone);
        tutorialViewPresenter = clone;
        tutorialViewObject = new ViewObject(clone);
    }

    public override void Update()
    {
        NotePresses();
        if (!IsBlockUIEvent())
        {
            if (state == ClickTutorialState.WaitClick)
            {
                if (pendingCopyTap)
                {
                    pendingCopyTap = false;
                    pendingTap = false;
                    base.OnClick();
                }
                else if (pendingTap)
                {
                    pendingTap = false;
                    state = ClickTutorialState.HideIndicator;
                    viewManager?.BlockEvent(true);
                    skipped = true;
                }
                else if (TappedThisFrame())
                    pendingTap = true;
            }
            else
                pendingTap = false;
        }
        if (state == ClickTutorialState.ButtonClick && skipped)
            state = ClickTutorialState.End;
        if (state == ClickTutorialState.ShowBackground)
            state = ClickTutorialState.ShowIndicator;
        if (!lineScaled && (state == ClickTutorialState.WaitClick || nextState == ClickTutorialState.WaitClick))
        {
            lineScaled = true;
            if (tutorialViewPresenter?.GetComponentInChildren<UiLine>() is { } line)
                line.Transform.LocalScale = Vector3.One;
        }
        base.Update();
    }

    /// <summary>
    /// The copy's tap. One that comes while the highlight and the message are still coming up (the message already
    /// names the key, and a player presses it as soon as he reads it) is kept and taken once the step waits for it,
    /// so the press is never lost.
    /// </summary>
    public override void OnClick()
    {
        pendingTap = false;
        if (state != ClickTutorialState.WaitClick && IsPresenting)
        {
            pendingCopyTap = true;
            return;
        }
        base.OnClick();
    }

    /// <summary>
    /// A tap is a press and its release: a button or key that was already held when the step began (a burst of fire
    /// held while the lesson comes up) ends no step when it is let go, so the lesson stays up to be read.
    /// </summary>
    bool TappedThisFrame()
    {
        var input = World.Current.GetService<InputDevice>();
        return input is not null
            && (
                (mousePressed && input.GetMouseButtonUp(MouseButton.Left))
                || (escapePressed && input.GetKeyUp(Key.Escape))
            );
    }

    void NotePresses()
    {
        var input = World.Current.GetService<InputDevice>();
        if (input is null)
            return;
        mousePressed |= input.GetMouseButtonDown(MouseButton.Left);
        escapePressed |= input.GetKeyDown(Key.Escape);
    }
}
