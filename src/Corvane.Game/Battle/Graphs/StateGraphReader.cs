/*
 * Turns YAML text into a checked graph or a library of subgraphs in a single pass, top to bottom,
 * and gathers faults instead of throwing. One private reader instance serves one file: it holds
 * the known subgraphs and variables, which grow as the text is read, so what a name may refer to
 * depends on reading order. Control runs from sections to states, then to units, calls, arguments
 * and literal values. Methods that return null have already put a fault in the list, so their
 * callers drop the item and read on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// Reads a battle state graph from YAML and checks it against <see cref="GraphOperations"/>: every call must name a
/// listed operation with arguments of its parameter types, every variable must be set before it is read and every
/// transition must lead to a sibling state. Faults are reported by file and line; a graph with faults must not run.
/// </summary>
/// <remarks>
/// The file is a mapping: optional <c>graph</c> (its name), optional <c>subgraphs</c> (reusable nested graphs with
/// declared inputs) and <c>states</c>. A state is <c>state: Title</c> with <c>do</c> (its units) or
/// <c>super: Title</c> with nested <c>states</c>; either may have <c>next</c>, a list of <c>to: Title</c> with an
/// optional <c>when</c> condition and an optional <c>on: Event</c>, and <c>on</c>, a mapping from a custom event of
/// the battle to the calls the state makes when it hears it. A unit is a call (<c>Name: [arguments]</c>, with optional <c>set: variable</c>
/// and <c>if: condition</c>), <c>wait: seconds</c>, <c>until: condition</c>, <c>unit: Subgraph title</c> with
/// <c>inputs</c>, or <c>literal: id</c> with <c>value</c>. An argument <c>$name</c> reads a variable or, inside a
/// subgraph, an input.
/// </remarks>
public sealed class StateGraphReader
{
    /// <summary>
    /// Keys that may stand beside the operation name in a call. Matching is by exact case, so "Set"
    /// would be taken for an operation name.
    /// </summary>
    static readonly HashSet<string> CallKeys = new(StringComparer.Ordinal) { "set", "if" };

    readonly string file;
    /// <summary>
    /// The caller's own list, written to directly. Trial conversions must write to a separate list
    /// instead, because a fault added here counts against the graph.
    /// </summary>
    readonly List<GraphProblem> problems;
    /// <summary>
    /// Titles that a unit can name at this point of the reading: those of the library first, then
    /// those of this file as they are met.
    /// </summary>
    readonly Dictionary<string, SubgraphDefinition> subgraphs = new(StringComparer.Ordinal);
    /// <summary>
    /// One table for the whole file, not one per state: a variable set in one state can be read in
    /// another read later. Its type is fixed by the call that first sets it, and slots run from 0
    /// without gaps.
    /// </summary>
    readonly Dictionary<string, (int Slot, GraphType Type)> variables = new(StringComparer.Ordinal);

    /// <summary>
    /// Copies the library's entries into the reader's own dictionary, so subgraphs read from this
    /// file do not appear in the caller's. The definitions themselves are shared, not cloned.
    /// </summary>
    StateGraphReader(string file, List<GraphProblem> problems, IReadOnlyDictionary<string, SubgraphDefinition>? library)
    {
        this.file = file;
        this.problems = problems;
        if (library is not null)
            foreach (var (title, definition) in library)
                subgraphs[title] = definition;
    }

    /// <summary>Reads a graph file; faults go to <paramref name="problems"/>.</summary>
    public static StateGraphAsset Read(
        string file,
        string text,
        List<GraphProblem> problems,
        IReadOnlyDictionary<string, SubgraphDefinition>? library = null
    )
    {
        var reader = new StateGraphReader(file, problems, library);
        var root = reader.Root(text);
        string name = Path.GetFileNameWithoutExtension(file);
        // Scalar nodes compare by content, so a newly made node finds the key. Without a readable
        // name the file name without its extension stands.
        if (root is not null && root.Children.TryGetValue(new YamlScalarNode("graph"), out var named))
            name = reader.Scalar(named) ?? name;
        var asset = new StateGraphAsset { Name = name };
        if (root is null)
            return asset;
        // Sections are handled in the order they are written. A subgraph must therefore stand in a
        // section above the states that use it, or its title is still unknown when their units are
        // read.
        foreach (var (key, value) in root.Children)
        {
            switch ((key as YamlScalarNode)?.Value)
            {
                case "graph":
                    break;
                case "subgraphs":
                    reader.Subgraphs(value);
                    break;
                case "states":
                    reader.States(value, asset.Elements);
                    break;
                default:
                    reader.Problem(key, "unknown section '" + (key as YamlScalarNode)?.Value + "'");
                    break;
            }
        }
        // Also reached when there is no 'states' section, since the element list is then still
        // empty.
        if (reader.FirstStateMissing(asset.Elements))
            reader.Problem(root, "the graph has no state");
        // Taken after the sections are read. Slots are handed out as 0, 1, 2 and so on, so the
        // count is exactly the number of slots a run needs.
        asset.VariableCount = reader.variables.Count;
        asset.Problems.AddRange(problems);
        return asset;
    }

    /// <summary>Reads a file that holds only <c>subgraphs</c>, the shared spawn units that graphs use.</summary>
    public static Dictionary<string, SubgraphDefinition> ReadLibrary(
        string file,
        string text,
        List<GraphProblem> problems
    )
    {
        // No library is passed in, so a library's subgraphs can use just those written above them
        // in the same file.
        var reader = new StateGraphReader(file, problems, null);
        var root = reader.Root(text);
        if (root is not null)
        {
            foreach (var (key, value) in root.Children)
            {
                if ((key as YamlScalarNode)?.Value == "subgraphs")
                    reader.Subgraphs(value);
                else
                    reader.Problem(key, "a unit library holds only 'subgraphs'");
            }
        }
        return reader.subgraphs;
    }

    YamlMappingNode? Root(string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            // A syntax error discards the whole text: no part of a broken file is read, and the
            // one fault carries the parser's own line.
            problems.Add(new(file, (int)e.Start.Line, e.Message));
            return null;
        }
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            problems.Add(new(file, 1, "a graph file is a mapping"));
            return null;
        }
        return root;
    }

    /// <summary>
    /// Tests by type because an element list holds transitions as well as states. It looks at the
    /// list it is given and does not descend into super states.
    /// </summary>
    bool FirstStateMissing(List<GraphElement> elements)
    {
        foreach (var element in elements)
            if (element is FlowState or SuperState)
                return false;
        return true;
    }

    void Problem(YamlNode node, string message) => problems.Add(new(file, (int)node.Start.Line, message));

    /// <summary>
    /// Gives null for a sequence or mapping, but an empty text comes back as "". Callers that need
    /// a real name test the length as well.
    /// </summary>
    string? Scalar(YamlNode node) => node is YamlScalarNode { Value: { } value } ? value : null;

    static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    // ---- subgraphs ----

    void Subgraphs(YamlNode node)
    {
        if (node is not YamlSequenceNode list)
        {
            Problem(node, "'subgraphs' is a list");
            return;
        }
        foreach (var item in list)
        {
            if (
                item is not YamlMappingNode map
                || Get(map, "title") is not { } titleNode
                || Scalar(titleNode) is not { } title
            )
            {
                Problem(item, "a subgraph has a 'title'");
                continue;
            }
            var definition = new SubgraphDefinition(title);
            // Inputs must be known before the body is read, because '$name' in the body is
            // resolved to a position in this list.
            if (Get(map, "inputs") is YamlMappingNode inputs)
            {
                foreach (var (keyNode, typeNode) in inputs.Children)
                    if (Input(keyNode, typeNode) is { } input)
                        definition.Inputs.Add(input);
            }
            // A title that is already known, from the library or from higher up in the file, is
            // replaced for the units read from here on. Subgraph units read earlier keep the
            // definition they found.
            subgraphs[title] = definition;
            if (Get(map, "do") is { } body)
                Units(body, definition.Graph.Units, definition);
        }
    }

    (string, GraphType, GraphValue)? Input(YamlNode keyNode, YamlNode typeNode)
    {
        if (Scalar(keyNode) is not { } key || Scalar(typeNode) is not { } declaration)
        {
            Problem(keyNode, "an input is 'key: type' or 'key: type = default'");
            return null;
        }
        string typeName = declaration,
            defaultText = "";
        // Splits at the first '=', so a default may itself contain one: "float = 2.5" gives
        // "float" and "2.5", and "string = a=b" gives "string" and "a=b". With no '=' the whole
        // text is the type.
        int equals = declaration.IndexOf('=', StringComparison.Ordinal);
        if (equals >= 0)
        {
            typeName = declaration[..equals].Trim();
            defaultText = declaration[(equals + 1)..].Trim();
        }
        if (TypeNamed(typeName) is not { } type)
        {
            Problem(typeNode, "unknown input type '" + typeName + "'");
            return null;
        }
        // An empty default, as in "int =", counts as none and takes the type's zero value. The
        // node made for the default text has no place in the file, so the type's node is passed
        // along to supply the line for a fault.
        var value =
            defaultText.Length == 0
                ? DefaultOf(type)
                : Convert(new YamlScalarNode(defaultText), type, null, at: typeNode);
        return value is { } v ? (key, type, v) : null;
    }

    /// <summary>
    /// Built-in names are matched before enumerations. Vectors, colours, curves, lists and
    /// references have no name here, so a subgraph cannot declare an input of those kinds.
    /// </summary>
    static GraphType? TypeNamed(string name) =>
        name switch
        {
            "bool" => GraphType.Bool,
            "int" => GraphType.Int,
            "float" => GraphType.Float,
            "string" => GraphType.String,
            _ => GraphOperations.Enumerations.TryGetValue(name, out var clr)
                ? new GraphType(GraphKind.Enum, clr)
                : null,
        };

    /// <summary>
    /// The last arm stands for enumerations, the one other kind that TypeNamed can return. A new
    /// kind added there needs its own arm here, or it would start out as an enumeration with the
    /// integer 0.
    /// </summary>
    static GraphValue DefaultOf(GraphType type) =>
        type.Kind switch
        {
            GraphKind.Bool => GraphValue.Of(false),
            GraphKind.Int => GraphValue.Of(0),
            GraphKind.Float => GraphValue.Of(0f),
            GraphKind.String => GraphValue.Of(""),
            _ => GraphValue.OfEnum(0),
        };

    // ---- states ----

    void States(YamlNode node, List<GraphElement> elements)
    {
        if (node is not YamlSequenceNode list)
        {
            Problem(node, "'states' is a list");
            return;
        }
        // Collected while the states are read and resolved at the end. This also means that a
        // transition's condition may read a variable set in a sibling written further down. Nested
        // states keep a list of their own, so their transitions are resolved within their super
        // state.
        var exits = new List<(GraphElement From, YamlNode Next)>();
        foreach (var item in list)
        {
            if (item is not YamlMappingNode map)
            {
                Problem(item, "a state is a mapping");
                continue;
            }
            GraphElement element;
            if (Get(map, "state") is { } flowTitle && Scalar(flowTitle) is { } title)
            {
                var flow = new FlowState(title, new FlowGraph(title)) { Line = (int)item.Start.Line };
                // No scope is passed, as a state has no inputs: '$name' here can mean nothing but
                // a variable.
                if (Get(map, "do") is { } body)
                    Units(body, flow.Graph.Units, null);
                element = flow;
            }
            else if (Get(map, "super") is { } superTitle && Scalar(superTitle) is { } name)
            {
                var super = new SuperState(name) { Line = (int)item.Start.Line };
                if (Get(map, "states") is { } nested)
                    States(nested, super.Elements);
                else
                    Problem(item, "super state '" + name + "' has no 'states'");
                element = super;
            }
            else
            {
                Problem(item, "a state is 'state: title' or 'super: title'");
                continue;
            }
            // Read after the state's units and nested states wherever 'on' stands in the mapping,
            // so the handlers may use variables that those units set.
            if (Get(map, "on") is { } on)
                Handlers(on, element is FlowState f ? f.Handlers : ((SuperState)element).Handlers);
            // Catches misspelt keys, which the lookups above would pass over in silence.
            foreach (var (keyNode, _) in map.Children)
            {
                if (Scalar(keyNode) is not ("state" or "super" or "do" or "states" or "next" or "on"))
                    Problem(keyNode, "unknown state key '" + Scalar(keyNode) + "'");
            }
            elements.Add(element);
            if (Get(map, "next") is { } next)
                exits.Add((element, next));
        }
        // Transitions come after every sibling is known, so that a state may lead to one written below it.
        foreach (var (from, next) in exits)
            Transitions(from, next, elements);
    }

    void Transitions(GraphElement from, YamlNode node, List<GraphElement> siblings)
    {
        if (node is not YamlSequenceNode list)
        {
            Problem(node, "'next' is a list");
            return;
        }
        // The cast holds because States passes on nothing but flow states and super states.
        var exits = from is FlowState flow ? flow.Exits : ((SuperState)from).Exits;
        foreach (var item in list)
        {
            if (item is not YamlMappingNode map || Get(map, "to") is not { } toNode || Scalar(toNode) is not { } to)
            {
                Problem(item, "a transition is 'to: title' with an optional 'when'");
                continue;
            }
            // Null means either that no 'when' was written or that it was faulty; in the second
            // case the fault is already in the list, which keeps the graph from being run as if
            // the transition had no condition.
            GraphCondition? condition = Get(map, "when") is { } when ? Condition(when, null) : null;
            string? heard = Get(map, "on") is { } on ? EventName(on) : null;
            var transition = new StateTransition(from, to, condition) { Line = (int)item.Start.Line, Event = heard };
            // The starting state is among the siblings too, so a state may lead back to itself.
            transition.Target = Sibling(siblings, to);
            if (transition.Target is null)
                Problem(toNode, "no state '" + to + "' beside this one");
            // The transition goes into two lists: the exits of the state it leaves, in the written
            // order, and the elements of the level it belongs to. It is added even without a
            // target, since the reported fault already rules the graph out.
            exits.Add(transition);
            siblings.Add(transition);
        }
    }

    /// <summary>A state's <c>on</c>: a mapping from a custom event to the calls the state makes when it hears it.</summary>
    void Handlers(YamlNode node, List<GraphEventHandler> handlers)
    {
        if (node is not YamlMappingNode map)
        {
            Problem(node, "'on' maps an event to its calls");
            return;
        }
        foreach (var (keyNode, body) in map.Children)
        {
            if (EventName(keyNode) is not { } name)
                continue;
            var handler = new GraphEventHandler(name) { Line = (int)keyNode.Start.Line };
            // The calls go through the ordinary unit reader into a temporary list, so they follow
            // the same rules as calls in 'do'. Waits, subgraph units and literals are then turned
            // away, because a handler holds a list of calls and no flow to run through.
            var units = new List<GraphUnit>();
            Units(body, units, null);
            foreach (var unit in units)
            {
                if (unit is CallUnit call)
                    handler.Calls.Add(call);
                else
                    Problem(keyNode, "event '" + name + "' runs its calls at once: it holds only calls");
            }
            handlers.Add(handler);
        }
    }

    /// <summary>
    /// Checks the name against the events the battle raises and reports a fault itself, so callers
    /// need just test for null.
    /// </summary>
    string? EventName(YamlNode node)
    {
        if (Scalar(node) is { Length: > 0 } name && GraphEvents.IsKnown(name))
            return name;
        Problem(node, "unknown event '" + Scalar(node) + "'; the battle raises " + GraphEvents.Listed());
        return null;
    }

    /// <summary>
    /// Returns the first state with this exact title, so of two siblings with the same title the
    /// later one cannot be reached by name. Transitions, which share the list, are passed over.
    /// </summary>
    static GraphElement? Sibling(List<GraphElement> siblings, string title)
    {
        foreach (var element in siblings)
        {
            if (element is FlowState flow && flow.Title == title)
                return flow;
            if (element is SuperState super && super.Title == title)
                return super;
        }
        return null;
    }

    // ---- units ----

    void Units(YamlNode node, List<GraphUnit> units, SubgraphDefinition? scope)
    {
        if (node is not YamlSequenceNode list)
        {
            Problem(node, "'do' is a list of units");
            return;
        }
        // Made anew for each list of units: a literal can be linked by units below it in the same
        // 'do', but not from another state or subgraph.
        var literals = new Dictionary<string, LiteralUnit>(StringComparer.Ordinal);
        foreach (var item in list)
        {
            if (Unit(item, scope, literals) is { } unit)
                units.Add(unit);
        }
    }

    GraphUnit? Unit(YamlNode item, SubgraphDefinition? scope, Dictionary<string, LiteralUnit> literals)
    {
        int line = (int)item.Start.Line;
        // A bare name is a call without arguments, condition or variable, so it needs none of the
        // key handling below.
        if (item is YamlScalarNode { Value: { } bare })
            return Call(item, bare, null, scope, null, null);
        if (item is not YamlMappingNode map)
        {
            Problem(item, "a unit is a call, a wait, a subgraph unit or a literal");
            return null;
        }
        // The keys 'wait', 'until', 'literal' and 'unit' are tested in this order before a key is
        // taken for an operation name, so an operation of such a name could not be called from a
        // mapping.
        if (Get(map, "wait") is { } wait)
        {
            if (
                !float.TryParse(Scalar(wait), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                || seconds < 0
            )
            {
                Problem(wait, "'wait' takes seconds, 0 or more");
                return null;
            }
            return new WaitUnit(seconds, null) { Line = line };
        }
        // The wait lasts 0 seconds and carries the condition instead, so one unit type covers both
        // kinds of waiting.
        if (Get(map, "until") is { } until)
            return Condition(until, scope) is { } condition ? new WaitUnit(0, condition) { Line = line } : null;
        if (Get(map, "literal") is { } literalId)
            return Literal(map, literalId, literals);
        if (Get(map, "unit") is { } title)
            return SubgraphCall(map, title, literals);
        YamlNode? nameNode = null;
        YamlNode? argsNode = null;
        // The one key that is not 'set' or 'if' is the operation: in {Name: [1], set: x} that is
        // Name, with [1] as its arguments. The keys may come in any order; a second such key is a
        // fault, since the call would be ambiguous.
        foreach (var (key, value) in map.Children)
        {
            if (Scalar(key) is { } k && CallKeys.Contains(k))
                continue;
            if (nameNode is not null)
            {
                Problem(key, "a call names one operation");
                return null;
            }
            nameNode = key;
            argsNode = value;
        }
        if (nameNode is null || Scalar(nameNode) is not { } name)
        {
            Problem(item, "a call names an operation");
            return null;
        }
        // The guard is read before the call registers its 'set' variable, so a guard cannot test a
        // variable that this very call is the first to set. After a faulty guard the call is still
        // read, so that its own faults are reported too.
        var guard = Get(map, "if") is { } guardNode ? Condition(guardNode, scope) : null;
        return Call(nameNode, name, argsNode, scope, guard, Get(map, "set"));
    }

    LiteralUnit? Literal(YamlMappingNode map, YamlNode idNode, Dictionary<string, LiteralUnit> literals)
    {
        if (Scalar(idNode) is not { } id || Get(map, "value") is not YamlScalarNode { Value: { } text })
        {
            Problem(map, "a literal is 'literal: id' with a 'value'");
            return null;
        }
        // The order of attempts decides the type: "3" becomes an integer, "2.5" a float, and what
        // fits nothing stays text. Integers must be tried first because "3" would parse as a float
        // as well. Quotes make no difference here.
        object constant =
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i
            : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f
            : bool.TryParse(text, out bool b) ? b
            : text;
        var literal = new LiteralUnit(id, constant) { Line = (int)map.Start.Line };
        // On a repeated id the first literal stays the one that links find.
        if (!literals.TryAdd(id, literal))
            Problem(idNode, "literal '" + id + "' is written twice");
        return literal;
    }

    SubgraphUnit? SubgraphCall(YamlMappingNode map, YamlNode titleNode, Dictionary<string, LiteralUnit> literals)
    {
        if (Scalar(titleNode) is not { } title || !subgraphs.TryGetValue(title, out var definition))
        {
            Problem(titleNode, "unknown subgraph '" + Scalar(titleNode) + "'");
            return null;
        }
        var given = Get(map, "inputs") as YamlMappingNode;
        if (given is not null)
        {
            // The loop further down goes by the declared inputs and would not notice a misspelt
            // name, so the written names are checked here.
            foreach (var (keyNode, _) in given.Children)
                if (Scalar(keyNode) is not { } key || definition.IndexOf(key) < 0)
                    Problem(keyNode, "subgraph '" + title + "' has no input '" + Scalar(keyNode) + "'");
        }
        var ports = new List<ValuePort>();
        // Runs parallel to the definition's inputs: entry i is the value of input i, which is the
        // position that a '$name' argument in the subgraph's body stores.
        var values = new GraphValue[definition.Inputs.Count];
        for (int i = 0; i < definition.Inputs.Count; i++)
        {
            var (key, type, fallback) = definition.Inputs[i];
            // Starts from the declared default, which remains when the input is not given or its
            // value does not convert.
            var value = fallback;
            LiteralUnit? connection = null;
            if (given is not null && Get(given, key) is { } node)
            {
                if (node is YamlMappingNode link && Get(link, "from") is { } from)
                {
                    // The literal's constant is written back as text and converted like any other
                    // value, so the integer 3 linked to a float input arrives as 3.0. The
                    // invariant culture keeps the decimal point that the conversion expects.
                    if (Scalar(from) is not { } id || !literals.TryGetValue(id, out connection))
                        Problem(from, "no literal '" + Scalar(from) + "' above this unit");
                    else if (
                        Convert(
                            new YamlScalarNode(
                                System.Convert.ToString(connection.Constant, CultureInfo.InvariantCulture)
                            ),
                            type,
                            null,
                            at: from
                        ) is
                        { } linked
                    )
                        value = linked;
                }
                else if (Convert(node, type, null) is { } stored)
                    value = stored;
            }
            values[i] = value;
            // A linked port shows the declared default and names its literal as the connection,
            // while the values array holds the literal's converted constant. An unlinked port
            // shows the value itself. Passing the CLR type lets an enumeration be boxed as its
            // member and not as an integer.
            ports.Add(
                new ValuePort(
                    key,
                    type,
                    connection is null || given is null || Get(given, key) is not YamlMappingNode
                        ? value.Boxed(type.Clr)
                        : fallback.Boxed(type.Clr),
                    connection
                )
            );
        }
        return new SubgraphUnit(definition, ports) { Line = (int)map.Start.Line, Values = values };
    }

    CallUnit? Call(
        YamlNode at,
        string name,
        YamlNode? argsNode,
        SubgraphDefinition? scope,
        GraphCondition? guard,
        YamlNode? setNode
    )
    {
        // One name can have several forms, which are told apart below by the number of arguments
        // and then by whether the arguments convert.
        var forms = GraphOperations.Find(name);
        if (forms.Count == 0)
        {
            Problem(at, "unknown operation '" + name + "'");
            return null;
        }
        // Brings the ways of writing arguments to one list: "Name:" has none, "Name: 5" has one
        // and "Name: [1, 2]" has two. A vector as sole argument needs its own brackets, [[1, 2,
        // 3]], or it counts as three; an empty text as sole argument needs [""].
        var args = argsNode switch
        {
            null => [],
            YamlSequenceNode seq => seq.Children.ToList(),
            YamlScalarNode { Value: "" or null } => [],
            _ => new List<YamlNode> { argsNode },
        };
        // Overloads differ in their last parameter: the first listed form whose every argument converts is the one.
        var quiet = new List<GraphProblem>();
        GraphOperation? chosen = null;
        GraphArgument[]? converted = null;
        foreach (var form in forms)
        {
            if (form.Parameters.Length != args.Count)
                continue;
            // Emptied for each try, so that faults of a rejected form do not count against the
            // next. After the loop it holds the faults of the last form with a fitting number of
            // arguments.
            quiet.Clear();
            var attempt = Arguments(form, args, scope, quiet);
            if (quiet.Count == 0)
            {
                chosen = form;
                converted = attempt;
                break;
            }
        }
        // If a form had the right number of arguments, its conversion faults say more than the
        // count would, so they are passed on. Otherwise the message lists the counts that exist,
        // such as "takes 2 or 3 arguments, not 1".
        if (chosen is null || converted is null)
        {
            var counts = string.Join(" or ", forms.Select(static f => f.Parameters.Length).Distinct());
            if (quiet.Count > 0)
                problems.AddRange(quiet);
            else
                Problem(at, name + " takes " + counts + " arguments, not " + args.Count);
            return null;
        }
        // Stays -1 when the result is not kept.
        int slot = -1;
        if (setNode is not null)
        {
            if (Scalar(setNode) is not { Length: > 0 } variable || chosen.Result.Kind == GraphKind.None)
                Problem(setNode, name + " gives no value to keep");
            else if (variables.TryGetValue(variable, out var known))
            {
                // The types must be equal, not merely acceptable: a variable that holds a float
                // does not take an int result. Arguments read earlier were checked against the
                // first type, and a change would make those checks untrue.
                if (known.Type != chosen.Result)
                    Problem(setNode, "variable '" + variable + "' holds a " + known.Type + ", not a " + chosen.Result);
                slot = known.Slot;
            }
            else
            {
                // Registered after the arguments were converted, so a call cannot read the
                // variable it sets for the first time. The third new variable gets slot 2.
                slot = variables.Count;
                variables[variable] = (slot, chosen.Result);
            }
        }
        return new CallUnit(chosen, converted)
        {
            Line = (int)at.Start.Line,
            Guard = guard,
            ResultSlot = slot,
        };
    }

    /// <summary>
    /// Expects as many arguments as the form has parameters; Call checks this first. A faulty
    /// argument is left at its default with an entry in the sink, so the result may be used just
    /// when nothing was added there.
    /// </summary>
    GraphArgument[] Arguments(
        GraphOperation form,
        List<YamlNode> args,
        SubgraphDefinition? scope,
        List<GraphProblem> sink
    )
    {
        var result = new GraphArgument[args.Count];
        for (int i = 0; i < args.Count; i++)
        {
            var parameter = form.Parameters[i];
            // A text that starts with '$' is a reference even in quotes, so such a text cannot be
            // passed as a plain string.
            if (args[i] is YamlScalarNode { Value: { } text } && text.StartsWith('$'))
            {
                result[i] = Reference(args[i], text[1..], parameter, scope, sink, form.Name, i);
                continue;
            }
            // Actors and markers exist at run time and have no written form, so a variable set by
            // an earlier call is the way to pass one.
            if (parameter.Kind == GraphKind.Reference)
            {
                sink.Add(
                    new(
                        file,
                        (int)args[i].Start.Line,
                        form.Name + " argument " + (i + 1) + " is a " + parameter + ": pass a variable"
                    )
                );
                continue;
            }
            var value = Convert(args[i], parameter, sink, form.Name, i);
            result[i] = value is { } v ? GraphArgument.Of(v) : default;
        }
        return result;
    }

    GraphArgument Reference(
        YamlNode at,
        string name,
        GraphType wanted,
        SubgraphDefinition? scope,
        List<GraphProblem> sink,
        string op,
        int index
    )
    {
        // Inside a subgraph an input hides a variable of the same name. The argument carries no
        // value, just the input's position, because each use of the subgraph supplies its own
        // values.
        if (scope is not null && scope.IndexOf(name) is var input and >= 0)
        {
            var type = scope.Inputs[input].Type;
            if (!wanted.Accepts(type))
                sink.Add(
                    new(
                        file,
                        (int)at.Start.Line,
                        op + " argument " + (index + 1) + " wants a " + wanted + "; input '" + name + "' is a " + type
                    )
                );
            return new GraphArgument(GraphValue.None, InputIndex: input);
        }
        // The check uses the type recorded at the first 'set'. An int may stand where a float is
        // wanted, but not the other way round.
        if (variables.TryGetValue(name, out var variable))
        {
            if (!wanted.Accepts(variable.Type))
                sink.Add(
                    new(
                        file,
                        (int)at.Start.Line,
                        op
                            + " argument "
                            + (index + 1)
                            + " wants a "
                            + wanted
                            + "; '"
                            + name
                            + "' holds a "
                            + variable.Type
                    )
                );
            return new GraphArgument(GraphValue.None, VariableSlot: variable.Slot);
        }
        // Variables are registered in reading order, so this also catches one that is set further
        // down.
        sink.Add(new(file, (int)at.Start.Line, "'" + name + "' is not set above this call"));
        return default;
    }

    GraphCondition? Condition(YamlNode node, SubgraphDefinition? scope)
    {
        // Reads the inner condition and flips its sign, so 'not' inside 'not' cancels out and no
        // nested object is needed.
        if (node is YamlMappingNode map && map.Children.Count == 1 && Get(map, "not") is { } inner)
            return Condition(inner, scope) is { } negated
                ? new GraphCondition(negated.Call, negated.Flag, !negated.Negate)
                : null;
        if (node is YamlScalarNode { Value: { } text } && text.StartsWith('$'))
        {
            // A sink of its own shows whether this one lookup failed; the shared list may already
            // hold faults from elsewhere.
            var sink = new List<GraphProblem>();
            var flag = Reference(node, text[1..], GraphType.Bool, scope, sink, "the condition", 0);
            problems.AddRange(sink);
            return sink.Count == 0 ? new GraphCondition(null, flag, false) : null;
        }
        // The call gets neither guard nor variable: a condition's result is tested on the spot and
        // not kept. A mapping with one key is read as the operation and its arguments.
        CallUnit? call = node switch
        {
            YamlScalarNode { Value: { } name } => Call(node, name, null, scope, null, null),
            YamlMappingNode { Children.Count: 1 } single => Call(
                single.Children.First().Key,
                Scalar(single.Children.First().Key) ?? "",
                single.Children.First().Value,
                scope,
                null,
                null
            ),
            _ => null,
        };
        // If a call was attempted, Call has already said what is wrong. The general message is for
        // shapes that were never tried as a call, such as a list or a mapping with several keys.
        if (call is null)
        {
            if (node is not YamlScalarNode and not YamlMappingNode { Children.Count: 1 })
                Problem(node, "a condition is a call that answers true or false, '$flag' or 'not: condition'");
            return null;
        }
        if (call.Operation.Result.Kind != GraphKind.Bool)
        {
            Problem(node, call.Operation.Name + " does not answer true or false");
            return null;
        }
        return new GraphCondition(call, default, false);
    }

    // ---- values ----

    GraphValue? Convert(
        YamlNode node,
        GraphType type,
        List<GraphProblem>? sink,
        string op = "",
        int index = -1,
        YamlNode? at = null
    )
    {
        // Without a sink, faults count at once. Call passes a trial list instead, so a failed
        // conversion there merely rules out one overload.
        sink ??= problems;
        // The index counts from 0, the message from 1. An index of -1 marks a value that is not a
        // call's argument, such as an input's default.
        string where = index >= 0 ? op + " argument " + (index + 1) : "the value";
        int line = (int)(at ?? node).Start.Line;
        GraphValue? Fail()
        {
            sink.Add(new(file, line, where + " wants a " + type));
            return null;
        }
        // Null for a list or mapping, which makes the single-value kinds below fail without a test
        // of their own.
        string? text = Scalar(node);
        switch (type.Kind)
        {
            case GraphKind.Bool:
                // A quoted "true" is a text, so that an overload taking a text in that place can be chosen.
                if (node is YamlScalarNode { Style: ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted })
                    return Fail();
                // Just the lower-case words count; "True" and "yes" are faults.
                return text is "true" ? GraphValue.Of(true)
                    : text is "false" ? GraphValue.Of(false)
                    : Fail();
            case GraphKind.Int:
                // "2.5" fails, and so does a number beyond the range of an int, such as
                // 3000000000.
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)
                    ? GraphValue.Of(i)
                    : Fail();
            case GraphKind.Float:
                return Number(node) is { } f ? GraphValue.Of(f) : Fail();
            case GraphKind.String:
                // Takes any single value as text, "3" and "true" included. Where overloads differ
                // between a text and a number, the order in which they are listed therefore
                // decides.
                return text is not null ? GraphValue.Of(text) : Fail();
            case GraphKind.Enum:
                return EnumValue(text, type.Clr!) is { } member ? GraphValue.OfEnum(member) : Fail();
            case GraphKind.Vector3:
                return Vector(node) is { } v ? GraphValue.Of(v) : Fail();
            case GraphKind.Color:
                return Colour(node) is { } c ? GraphValue.OfColor(c) : Fail();
            case GraphKind.Curve:
                return Curve(node) is { } curve ? GraphValue.OfObject(GraphKind.Curve, curve) : Fail();
            case GraphKind.IntList:
            case GraphKind.UntypedList:
            {
                // Both kinds take whole numbers, and one bad item fails the whole list. They
                // differ in the result: a List<int>, or a list of boxed integers. An empty
                // sequence gives an empty list.
                if (node is not YamlSequenceNode seq)
                    return Fail();
                var ints = new List<int>();
                foreach (var item in seq)
                {
                    if (!int.TryParse(Scalar(item), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                        return Fail();
                    ints.Add(n);
                }
                return type.Kind == GraphKind.IntList
                    ? GraphValue.OfObject(type.Kind, ints)
                    : GraphValue.OfObject(type.Kind, ints.Select(static n => (object)n).ToList());
            }
            case GraphKind.Vector3List:
            {
                if (node is not YamlSequenceNode seq)
                    return Fail();
                var points = new List<Vector3>();
                foreach (var item in seq)
                {
                    if (Vector(item) is not { } p)
                        return Fail();
                    points.Add(p);
                }
                return GraphValue.OfObject(type.Kind, points);
            }
            case GraphKind.EnumList:
            {
                if (node is not YamlSequenceNode seq)
                    return Fail();
                // The element type is known just at run time, so the list is built by reflection
                // as a List of that enumeration. It is then a properly typed list of members and
                // not one of integers.
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type.Clr!))!;
                foreach (var item in seq)
                {
                    if (EnumValue(Scalar(item), type.Clr!) is not { } e)
                        return Fail();
                    list.Add(Enum.ToObject(type.Clr!, e));
                }
                return GraphValue.OfObject(type.Kind, list);
            }
            default:
                return Fail();
        }
    }

    /// <summary>The value of an enumeration member written by its exact name; numbers are not names.</summary>
    static int? EnumValue(string? text, Type clr)
    {
        if (text is null || text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-')
            return null;
        // Letter case counts. The member must fit an int, as that is how a graph value stores it;
        // the conversion throws on a larger one.
        foreach (var name in Enum.GetNames(clr))
            if (name == text)
                return System.Convert.ToInt32(Enum.Parse(clr, name), CultureInfo.InvariantCulture);
        return null;
    }

    static float? Number(YamlNode node) =>
        float.TryParse((node as YamlScalarNode)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : null;

    static Vector3? Vector(YamlNode node)
    {
        var parts = Numbers(node);
        // Exactly three numbers, as [1, 2, 3] or "1,2,3"; other counts give null, which the caller
        // reports.
        return parts is { Count: 3 } ? new Vector3(parts[0], parts[1], parts[2]) : null;
    }

    static Vector4? Colour(YamlNode node)
    {
        var parts = Numbers(node);
        // With three numbers the fourth component becomes 1: [1, 0.5, 0] gives (1, 0.5, 0, 1).
        return parts switch
        {
            { Count: 3 } => new Vector4(parts[0], parts[1], parts[2], 1),
            { Count: 4 } => new Vector4(parts[0], parts[1], parts[2], parts[3]),
            _ => null,
        };
    }

    /// <summary>A list of numbers written as a sequence, or as one text split at commas.</summary>
    static List<float>? Numbers(YamlNode node)
    {
        IEnumerable<string?> texts = node switch
        {
            YamlSequenceNode seq => seq.Children.Select(static c => (c as YamlScalarNode)?.Value),
            YamlScalarNode { Value: { } text } => text.Split(','),
            _ => [],
        };
        var result = new List<float>();
        foreach (var text in texts)
        {
            // Parts are trimmed, so "1, 2, 3" works. One unreadable part voids the whole list:
            // "1,,3" gives null and not two numbers.
            if (!float.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                return null;
            result.Add(f);
        }
        // An empty result becomes null, which is also how a mapping ends up, since it yields no
        // texts.
        return result.Count > 0 ? result : null;
    }

    /// <summary>A curve as a list of keys, each [time, value] or [time, value, in slope, out slope].</summary>
    static AnimationCurve? Curve(YamlNode node)
    {
        if (node is not YamlSequenceNode seq)
            return null;
        var curve = new AnimationCurve();
        foreach (var key in seq)
        {
            var parts = Numbers(key);
            // Three numbers are refused, because the slopes come as a pair. A key passes through
            // Numbers, so "0,1" is as good as [0, 1].
            if (parts is not { Count: 2 or 4 })
                return null;
            curve.AddKey(
                parts.Count == 2
                    ? new Keyframe(parts[0], parts[1])
                    : new Keyframe(parts[0], parts[1], parts[2], parts[3])
            );
        }
        return curve;
    }
}
