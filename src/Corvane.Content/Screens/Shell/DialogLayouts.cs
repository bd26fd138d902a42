using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using static Corvane.Content.Kit.Interface.Ui;
using FrameworkButton = Corvane.Framework.Views.Widgets.Button;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The question and message dialogs that procedures open. The message comes bound as "message"; the back key
/// answers no (or OK), so Escape closes only the dialog on top.
/// </summary>
public static class DialogLayouts
{
    public const string QuestionName = "Question";
    public const string MessageName = "Message";

    public static void Register()
    {
        ShellTemplates.Register<ShellQuestionView>(QuestionName, DescribeQuestion, WireQuestion);
        ShellTemplates.Register<ShellMessageView>(MessageName, DescribeMessage, WireMessage);
    }

    static LabelNode Bound(string name) =>
        new("{{message}}", TextStyle.Body, literal: true) { Name = name, Alignment = UiAlignment.MiddleCenter };

    static UiNode DescribeQuestion(ShellQuestionView view) =>
        new DialogNode(
            "UI_Question_Title",
            Column(
                Spacing.L,
                Bound("Message").Height(90),
                Row(Spacing.M, Secondary("UI_No").Named("BtnNo").Fill(), Primary("UI_Yes").Named("BtnYes").Fill())
            )
        ).Stretched();

    static UiNode DescribeMessage(ShellMessageView view) =>
        new DialogNode(
            "UI_Message_Title",
            Column(Spacing.L, Bound("Message").Height(90), Primary("UI_Ok").Named("BtnOk").Fill())
        ).Stretched();

    // The view's in-animation follows the kit frame's entrance, so input waits for the dialog to settle.
    static void Entrance(Corvane.Framework.Views.View view, SceneObject root)
    {
        var entrance = root.AddComponent<DialogEntrance>();
        entrance.Frame = root.GetComponentInChildren<DialogFrame>(includeInactive: true);
        view.UIAnimationIn = entrance;
    }

    static void WireQuestion(ShellQuestionView view, SceneObject root)
    {
        Entrance(view, root);
        Answer(root, "BtnYes", view, static (t, _) => ((ShellQuestionView)t).Yes(), backKey: false);
        Answer(root, "BtnNo", view, static (t, _) => ((ShellQuestionView)t).No(), backKey: true);
    }

    static void WireMessage(ShellMessageView view, SceneObject root)
    {
        Entrance(view, root);
        Answer(root, "BtnOk", view, static (t, _) => ((ShellMessageView)t).OK(), backKey: true);
    }

    // The answer is an authored call on the engine button, so the framework button that answers the back key
    // reaches it through the engine event.
    static void Answer(
        SceneObject root,
        string name,
        EngineObject view,
        System.Action<EngineObject, object?> call,
        bool backKey
    )
    {
        var o = ShellTemplates.Find(root, name);
        o.GetComponent<Engine.UI.Controls.Button>()!.OnClick.AddCall(view, call);
        if (!backKey)
            return;
        var button = o.AddComponent<FrameworkButton>();
        button.OSBackKey = true;
        button.InvokeEngineButtonEvent = true;
    }
}
