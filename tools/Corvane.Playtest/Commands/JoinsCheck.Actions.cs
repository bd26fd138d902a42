using System.Reflection;
using System.Reflection.Emit;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// A procedure that a view's code runs by name on itself (<c>Action("CLOSE_DIALOG")</c>) and that the flow of
    /// no view holding that code defines: <c>action: VIEW runs "NAME", which its flow does not define (TYPE.METHOD)</c>.
    /// A call whose answer the code reads has a fallback of its own for a view without the procedure, so only a
    /// call whose answer is dropped counts.
    /// </summary>
    internal static void UndefinedActions(
        IEnumerable<Assembly> assemblies,
        IReadOnlyDictionary<Type, SortedSet<string>> viewNames,
        ViewFlowData? flow,
        List<string> findings
    )
    {
        foreach (var call in ActionsRunByViews(assemblies))
        {
            foreach (var (type, names) in viewNames)
            {
                if (!call.Owner.IsAssignableFrom(type))
                    continue;
                foreach (string view in names)
                    if (flow?.GetView(view)?.GetListValue(call.Name) is not { Count: > 0 })
                        findings.Add(
                            $"action: {view} runs \"{call.Name}\", which its flow does not define ({Name(call.Owner)}.{call.Method})"
                        );
            }
        }
    }

    /// <summary>A view type's code that runs a named procedure on the view and drops the answer.</summary>
    internal readonly record struct ActionCall(Type Owner, string Method, string Name);

    /// <summary>
    /// Every <c>View.Action(text)</c> call on the view itself, with a constant name, in the code of a view type
    /// (lambdas and iterators of the view included), whose result is dropped at once. A call on another view (the
    /// map that a dialog finds by name) is that view's to answer, and is not seen here.
    /// </summary>
    internal static IEnumerable<ActionCall> ActionsRunByViews(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<ActionCall>();
        foreach (var assembly in assemblies)
        foreach (var type in LoadableTypes(assembly))
        {
            if (OwningView(type) is not { } owner)
                continue;
            foreach (var method in MethodsOf(type))
            {
                string? lastText = null; // a constant just pushed after the view itself
                bool lastPushedSelf = false;
                var selfLocals = new HashSet<int>();
                bool callPending = false;
                string? pendingName = null;
                foreach (var (op, operand) in Instructions(method))
                {
                    if (callPending)
                    {
                        if (op == OpCodes.Pop && pendingName is not null)
                        {
                            var call = new ActionCall(owner, MethodName(method), pendingName);
                            if (seen.Add(call))
                                yield return call;
                        }
                        callPending = false;
                    }
                    if (op == OpCodes.Ldstr)
                    {
                        lastText = lastPushedSelf ? method.Module.ResolveString(operand) : null;
                        lastPushedSelf = false;
                        continue;
                    }
                    if (
                        (op == OpCodes.Call || op == OpCodes.Callvirt)
                        && Resolve(method, operand) is MethodInfo { Name: "Action" } called
                        && typeof(IView).IsAssignableFrom(called.DeclaringType)
                        && called.GetParameters() is [{ ParameterType: var p }]
                        && p == typeof(string)
                    )
                    {
                        callPending = true;
                        pendingName = lastText;
                    }
                    lastText = null;
                    // "this" in the view's own code, or a lambda's or iterator's copy of it, or a local that holds it.
                    bool pushesSelf =
                        (op == OpCodes.Ldarg_0 && !method.IsStatic && type == owner)
                        || (
                            op == OpCodes.Ldfld
                            && Resolve(method, operand) is FieldInfo { Name: var field }
                            && field.EndsWith("__this", StringComparison.Ordinal)
                        )
                        || (LoadedLocal(op, operand) is int loaded && selfLocals.Contains(loaded));
                    if (StoredLocal(op, operand) is int stored)
                    {
                        if (lastPushedSelf)
                            selfLocals.Add(stored);
                        else
                            selfLocals.Remove(stored);
                    }
                    lastPushedSelf = pushesSelf;
                }
            }
        }
    }

    static int? LoadedLocal(OpCode op, int operand) =>
        op == OpCodes.Ldloc_0 ? 0
        : op == OpCodes.Ldloc_1 ? 1
        : op == OpCodes.Ldloc_2 ? 2
        : op == OpCodes.Ldloc_3 ? 3
        : op == OpCodes.Ldloc_S || op == OpCodes.Ldloc ? operand
        : null;

    static int? StoredLocal(OpCode op, int operand) =>
        op == OpCodes.Stloc_0 ? 0
        : op == OpCodes.Stloc_1 ? 1
        : op == OpCodes.Stloc_2 ? 2
        : op == OpCodes.Stloc_3 ? 3
        : op == OpCodes.Stloc_S || op == OpCodes.Stloc ? operand
        : null;

    /// <summary>The view type whose code a type is: itself, or the view that a compiler-made type lies in.</summary>
    static Type? OwningView(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsSubclassOf(typeof(View)))
                return t;
        return null;
    }

    // A lambda's or iterator's name reads "<OnBtnRetry>b__3_0": the method of the view it was written in.
    static string MethodName(MethodBase method)
    {
        string name = method.DeclaringType?.Name is ['<', ..] nested ? nested : method.Name;
        return name.StartsWith('<') && name.IndexOf('>', StringComparison.Ordinal) is > 1 and int end
            ? name[1..end]
            : name;
    }

    /// <summary>The instructions of a method body, each with its token, number or local's index (0 when it has none).</summary>
    static IEnumerable<(OpCode Op, int Operand)> Instructions(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or BadImageFormatException)
        {
            il = null;
        }
        if (il is null)
            yield break;
        for (int i = 0; i < il.Length; )
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            if (!opCodes.TryGetValue(value, out var op))
                yield break;
            i += op.Size;
            int operand = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    operand = il[i];
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    operand = BitConverter.ToUInt16(il, i);
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    int count = BitConverter.ToInt32(il, i);
                    i += 4 + 4 * count;
                    break;
                default:
                    operand = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
            }
            yield return (op, operand);
        }
    }
}
