using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Battle.Cutscene;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Battle;

/// <summary>
/// The cutscene's view: two dark bands frame the picture while the camera flies to its target; the lower band types
/// out the description and, once the flight has arrived, offers the button that flies the camera back.
/// </summary>
public static class CutsceneLayout
{
    public const string ViewName = "Cutscene";

    /// <summary>Height of each band, reference units.</summary>
    const float Band = 120;

    public static void Register() => ShellTemplates.Register<CutsceneView>(ViewName, Describe, Wire);

    static UiNode Describe(CutsceneView view) =>
        Column(
                Bar(Spacer()).Named("BandTop").Across(top: true),
                Bar(
                        new LabelNode("", TextStyle.Heading, literal: true)
                        {
                            Colour = Theme.Text,
                            Shadow = true,
                            Alignment = UiAlignment.MiddleCenter,
                        }.Named("Description")
                    )
                    .Named("BandBottom")
                    .Across(top: false),
                Primary("UI_Continue")
                    .Named("BtnTouchToContinute")
                    .Key("Space")
                    .OnClick(view, static v => v.OnTouchToContinute())
                    .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.L), new Vector2(220, 64))
            )
            .Stretched();

    static PanelNode Bar(UiNode content) =>
        new(content)
        {
            // Solid: the battle's HUD stays laid out under the bands, and must not show through them.
            Fill = Theme.WithAlpha(Theme.Backdrop, 1),
            Padding = new UiPadding(Spacing.Xl * 4, Spacing.Xl * 4, Spacing.M, Spacing.M),
        };

    /// <summary>Spans the full width at the top or the bottom edge, one band high.</summary>
    static T Across<T>(this T node, bool top)
        where T : UiNode
    {
        float y = top ? 1 : 0;
        node.Placement = (
            new Vector2(0, y),
            new Vector2(1, y),
            new Vector2(0.5f, y),
            Vector2.Zero,
            new Vector2(0, Band)
        );
        return node;
    }

    static void Wire(CutsceneView view, SceneObject root)
    {
        view.Description = ShellTemplates.Find<Text>(root, "Description");
        // The story teller's typewriter types the description, as it types a story's lines.
        if (view.Description is { } description)
        {
            view.StoryTellerShowingRef = description.SceneObject.AddComponent<Game.Tutorial.Story.StoryTellerShowing>();
            view.StoryTellerShowingRef.TextTeller = description;
        }
        view.BtnTouchToContinute = ShellTemplates
            .Find(root, "BtnTouchToContinute")
            .GetComponentInChildren<Button>(includeInactive: true);
        if (view.BtnTouchToContinute is { } button)
        {
            TouchAnywhere(view, button.SceneObject);
            button.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Once the card offers Continue, a click anywhere on the screen answers it, as a lesson's card does: a clear layer
    /// over the picture and its bands, under the button, takes the click while the button is shown.
    /// </summary>
    static void TouchAnywhere(CutsceneView view, SceneObject button)
    {
        var layer = new SceneObject(button.World, "TouchAnywhere");
        layer.Transform.SetParent(button.Transform.Parent, false);
        layer.Transform.SetSiblingIndex(button.Transform.GetSiblingIndex());
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform.Of(layer).Stretch();
        layer.AddComponent<Image>().Color = Vector4.Zero;
        layer
            .AddComponent<Button>()
            .OnClick.AddCall(
                view,
                static (v, _) =>
                {
                    var card = (CutsceneView)v;
                    if (card.BtnTouchToContinute?.SceneObject.ActiveSelf == true)
                        card.OnTouchToContinute();
                },
                null
            );
    }
}
