/*
 * Registers loaders for the tutorial's flows and panels, and turns their YAML text into data
 * objects when a loader runs. Register's loaders call ReadFlow and ReadPanels with a list they
 * then drop, while a direct caller passes its own list and reads the problems from it. ReadFlow
 * lets TutorialFlowFile parse the steps, then CheckStep holds each one against the known kinds,
 * the custom names and the asset registry. ReadPanels maps the YAML onto PanelText and builds the
 * view's step data from that. A step or panel that fails a check is reported but still returned.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Tutorial;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Corvane.Content.Screens.Tutorial;

/// <summary>
/// The tutorial's authored data: one flow file per flow under "Data/Tutorial/Flows" (named after the flow) and the
/// panels of the tutorial view in "Data/Tutorial/Panels.yaml", each list under the id of the step that shows it.
/// </summary>
public static class TutorialContent
{
    public const string FlowFolder = "Data/Tutorial/Flows";
    public const string PanelsFile = "Data/Tutorial/Panels.yaml";

    /// <summary>
    /// A path that is already registered is left alone, so an earlier registration wins and a
    /// repeated call does not replace these loaders.
    /// </summary>
    public static void Register()
    {
        TutorialLayouts.Register();
        foreach (var flow in Enum.GetValues<FlowTutorialCondition>())
        {
            // Every other member gets a path, even one with no file, since ReadFlow answers a
            // missing file with a flow that has only its name.
            if (flow is FlowTutorialCondition.Unknown or FlowTutorialCondition.Count)
                continue;
            // The asset key starts with the manager's FlowFolder, joined with no separator; this
            // class's own FlowFolder only locates the YAML text.
            string path = QlTutorialManager.FlowFolder + flow;
            string name = flow.ToString();
            if (!Assets.IsRegistered(path))
                Assets.Register(path, () => ReadFlow(name, []));
        }
        if (!Assets.IsRegistered(QlTutorialFactory.PanelsPath))
            Assets.Register(QlTutorialFactory.PanelsPath, () => ReadPanels([]));
    }

    /// <summary>The flow of that name; a flow with no file has no steps. Problems are logged and listed.</summary>
    public static TutorialFlowData ReadFlow(string name, List<string> problems)
    {
        string? text = Assets.ReadText(FlowFolder + "/" + name + ".yaml");
        if (text is null)
            return new TutorialFlowData { Name = name };
        // Kept apart from the caller's list, so problems it already holds from other flows are not
        // logged again.
        var found = new List<string>();
        var flow = TutorialFlowFile.Read(name, text, found);
        foreach (var node in flow.tutorial)
            CheckStep(name, node, found);
        foreach (var problem in found)
            Log.Error("tutorial flow " + problem);
        problems.AddRange(found);
        return flow;
    }

    /// <summary>
    /// Matched by exact case. A new kind of step must be added here too, or its steps are reported
    /// as unknown.
    /// </summary>
    static readonly HashSet<string> KnownTypes = new(StringComparer.Ordinal)
    {
        Framework.Tutorial.LogicTutorialFactory.ActionNode,
        Framework.Tutorial.LogicTutorialFactory.WaitViewNode,
        Framework.Tutorial.LogicTutorialFactory.WaitViewEndNode,
        Framework.Tutorial.LogicTutorialFactory.ClickButtonNode,
        Framework.Tutorial.LogicTutorialFactory.ClickCustomButtonNode,
        QlTutorialFactory.CustomNode,
        "TutorialWaitUIVisibleNode",
        "TutorialWaitUIInvisibleNode",
        "ClickButtonSoftTutorialNode",
    };

    // An unknown kind or step name, or a screen that no builder makes, would stop the flow where the player stands.
    static void CheckStep(string flow, TutorialData node, List<string> problems)
    {
        if (!KnownTypes.Contains(node.Type))
            problems.Add($"{flow}: step {node.ID} has the unknown kind {node.Type}");
        else if (node.Type == QlTutorialFactory.CustomNode && !QlTutorialFactory.CustomNames.Contains(node.Name))
            problems.Add($"{flow}: step {node.ID} names the unknown step {node.Name}");
        // An absent or empty key is passed over. The registry is asked as the flow is read, so the
        // screens must be registered before that.
        foreach (var key in new[] { "View", "View2" })
            if (node.GetValue(key) is { Length: > 0 } view && !Assets.IsRegistered(view))
                problems.Add($"{flow}: step {node.ID} waits for the screen {view}, which nothing builds");
    }

    /// <summary>
    /// A key left out of the YAML keeps its default here: an entry with only a text becomes a
    /// guideline that waits for Continue and does not pause the game.
    /// </summary>
    sealed class PanelText
    {
        public string Style { get; set; } = nameof(TutorialViewStyle.OnlyGuideline);
        public string Text { get; set; } = "";
        public bool Continue { get; set; } = true;
        public bool Pause { get; set; }
        public bool Hole { get; set; }

        /// <summary>The story player of a StoryTeller panel, from 1.</summary>
        public int Story { get; set; }

        /// <summary>A kit icon shown beside the words; none when empty.</summary>
        public string Picture { get; set; } = "";
    }

    /// <summary>
    /// Keys are camelCase, and one that matches no PanelText property throws, which costs
    /// ReadPanels the whole file and not just that panel.
    /// </summary>
    static readonly IDeserializer reader = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    public static TutorialCutSceneNodeData[] ReadPanels(List<string> problems)
    {
        string? text = Assets.ReadText(PanelsFile);
        if (text is null)
            return [];
        Dictionary<string, List<PanelText>>? parsed;
        try
        {
            parsed = reader.Deserialize<Dictionary<string, List<PanelText>>>(text);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            string problem = $"{PanelsFile}: line {e.Start.Line}: {e.InnerException?.Message ?? e.Message}";
            Log.Error(problem);
            problems.Add(problem);
            return [];
        }
        var nodes = new List<TutorialCutSceneNodeData>();
        // An empty document deserializes to null and counts as no steps.
        foreach (var (step, panels) in parsed ?? [])
        {
            var list = new List<TutorialCutSceneStepData>();
            for (int i = 0; i < panels.Count; i++)
            {
                var p = panels[i];
                // Case matters. When the name does not parse, style is the enum's zero value and
                // the panel is still built with it.
                if (!Enum.TryParse<TutorialViewStyle>(p.Style, false, out var style))
                    problems.Add($"{PanelsFile}: {step}: unknown style {p.Style}");
                Engine.UI.Sprite? picture = null;
                if (p.Picture.Length > 0)
                {
                    if (Enum.TryParse<IconId>(p.Picture, false, out var icon))
                        picture = RewardCardNode.Coloured(icon, Theme.Accent);
                    else
                        problems.Add($"{PanelsFile}: {step}: unknown picture {p.Picture}");
                }
                list.Add(
                    new TutorialCutSceneStepData
                    {
                        Step = i + 1,
                        ViewStyle = style,
                        StrText = p.Text,
                        IsTouchToContinue = p.Continue,
                        IsPauseGame = p.Pause,
                        IsShowTutorialHole = p.Hole,
                        StoryTellerID = p.Story,
                        SpriteImage = picture,
                    }
                );
            }
            nodes.Add(new TutorialCutSceneNodeData { Name = step, ArrTutorialCutSceneStepData = [.. list] });
        }
        return [.. nodes];
    }
}
