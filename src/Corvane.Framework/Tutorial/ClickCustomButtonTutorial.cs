/*
 * The base class waits for the screen and the delay; in InitViewPresenter, Update replaces its
 * search by name with a blocked view and a posted event. SetPresenterButton then puts up the copy,
 * and the base runs the rest.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>
/// A click step whose button a screen hands over itself: the step posts its tutorial event every frame until the
/// screen that owns the button answers with <see cref="SetPresenterButton"/>.
/// </summary>
public class ClickCustomButtonTutorial : ClickButtonTutorial, IEventSender
{
    protected readonly string eventName;

    public ClickCustomButtonTutorial(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        eventName = data.GetValue("EventName");
        // Must not be empty, or the base Update would end the step at once.
        viewPresenterName = "Custom";
    }

    public string EventName => eventName;

    public void SetPresenterButton(IView? screen, Component? presenter)
    {
        viewPresenter = presenter is Views.Widgets.ViewPresenter ? presenter : null;
        if (screen is not null)
            RenderTutorialLayerWith(screen);
        if (viewPresenter is not null)
            InitTutorialPresenter(screen, viewPresenter);
        // Leaving InitViewPresenter stops the posting and hands later frames back to the base
        // Update.
        state = ClickTutorialState.ShowBackground;
    }

    public override void Update()
    {
        if (state != ClickTutorialState.InitViewPresenter)
        {
            base.Update();
            return;
        }
        if (viewPath.Length == 0)
        {
            isDone = true;
            return;
        }
        viewManager?.BlockEvent(true);
        if (eventName.Length > 0)
            UISystem.Instance.GetEventManager().PostEvent(this, UIEventType.Tutorial, eventName, null);
    }

    public override void ForceFinish()
    {
        // Update may have blocked events while waiting for an answer, so the block is lifted
        // first.
        viewManager?.BlockEvent(false);
        base.ForceFinish();
    }
}
