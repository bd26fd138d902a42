/*
 * Turns YAML text into a TutorialFlowData. Read first deserializes into the private text classes,
 * then copies each step into the flow, and last checks that the start and next ids lead to
 * existing steps. Problems are added to the caller's list rather than thrown, and a flow is
 * returned in each of these cases, possibly empty or partial, so callers must look at the list to
 * know whether the text was sound.
 */
using Corvane.Framework.Views.NodeData;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Corvane.Framework.Tutorial.NodeData;

/// <summary>
/// A tutorial flow as text: <c>start</c> names the first step; each of <c>steps</c> has an <c>id</c>, a
/// <c>type</c>, an optional <c>name</c>, <c>next</c>, <c>block</c>, <c>delay</c> (s), and <c>values</c> and
/// <c>lists</c> by key.
/// </summary>
public static class TutorialFlowFile
{
    /// <summary>
    /// The property names of these two classes are the file format's keys, in camel case: renaming
    /// Next would stop "next" from being read.
    /// </summary>
    sealed class FlowText
    {
        public string Start { get; set; } = "";
        public List<StepText> Steps { get; set; } = [];
    }

    sealed class StepText
    {
        public string Id { get; set; } = "";
        public string Type { get; set; } = "";
        public string Name { get; set; } = "";
        public string Next { get; set; } = "";
        public bool Block { get; set; }
        public float Delay { get; set; }
        public Dictionary<string, string> Values { get; set; } = [];
        public Dictionary<string, List<string>> Lists { get; set; } = [];
    }

    /// <summary>
    /// Unknown keys are not ignored by this setup, so a misspelt key raises a YamlException, which
    /// Read reports as a problem.
    /// </summary>
    static readonly IDeserializer reader = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    /// <summary>The flow of the text; problems (bad YAML, a missing id, a repeated id) go to the list.</summary>
    public static TutorialFlowData Read(string name, string text, List<string> problems)
    {
        var flow = new TutorialFlowData { Name = name };
        FlowText? parsed;
        try
        {
            parsed = reader.Deserialize<FlowText>(text);
        }
        catch (YamlException e)
        {
            // The inner message is preferred because the outer one may only wrap the cause, such
            // as a value that does not convert.
            problems.Add($"{name}: line {e.Start.Line}: {e.InnerException?.Message ?? e.Message}");
            return flow;
        }
        // Empty text deserializes to null and gives a flow with just its name and no problem
        // reported.
        if (parsed is null)
            return flow;
        flow.startTutorial = parsed.Start;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var step in parsed.Steps)
        {
            if (step.Id.Length == 0)
            {
                problems.Add($"{name}: a step has no id");
                // Nothing could refer to a step without an id, so it is left out of the flow.
                continue;
            }
            // The repeated step is reported but still added. With two steps "b", the flow counts
            // both, while a next of "b" leads to the first.
            if (!seen.Add(step.Id))
                problems.Add($"{name}: the step id {step.Id} is used twice");
            var node = flow.AddTutorial(step.Id, step.Type, step.Name.Length > 0 ? step.Name : step.Id);
            node.NextTutorial = step.Next;
            node.BlockUIEvent = step.Block;
            node.DelayTime = step.Delay;
            // A key written with no value can arrive as null despite the declared type; an empty
            // text or list keeps later readers free of null.
            foreach (var (key, value) in step.Values)
                node.KeyData.Add(new KeyValueData { Key = key, Value = value ?? "" });
            foreach (var (key, list) in step.Lists)
                node.KeyList.Add(new KeyListData { Key = key, Value = list ?? [] });
        }
        // Checked after the loop because ids may point forward to steps further down the text.
        if (flow.startTutorial.Length > 0 && flow.GetStartTutorial() is null)
            problems.Add($"{name}: the start step {flow.startTutorial} is not in the flow");
        // A blank next is accepted as leading nowhere. If step "a" has next "c" and no "c" exists,
        // the problem is reported but the link stays in the node.
        foreach (var node in flow.tutorial)
            if (node.NextTutorial.Length > 0 && flow.GetTutorialData(node.NextTutorial) is null)
                problems.Add($"{name}: step {node.ID} leads to {node.NextTutorial}, which is not in the flow");
        return flow;
    }
}
