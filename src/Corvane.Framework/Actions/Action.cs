using Corvane.Engine;
using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Framework.Actions;

/// <summary>
/// The runner of authored action procedures. Top-level procedures are stepped once a frame by the view manager: each
/// runs until it waits or ends, and one that keeps running for <see cref="StepLimit"/> steps in a frame is stopped.
/// </summary>
public sealed class Action : IAction
{
    /// <summary>More steps than this in one frame without a wait is an endless loop.</summary>
    public const int StepLimit = 2000;

    public static readonly string CodeBegin = "{";
    public static readonly string CodeEnd = "}";

    // The six separator characters and their escape words, in the order encoding and decoding apply them.
    static readonly (string Character, string Word)[] Escapes =
    [
        ("|", "$VerticalBar"),
        ("{", "$LBrace"),
        ("}", "$RBrace"),
        (";", "$Semicolon"),
        (",", "$Comma"),
        ("=", "$Equal"),
    ];

    static Action? instance;

    readonly Func<IViewManager?> views;
    readonly Func<ISession> session;
    readonly Func<IEventManager> events;
    readonly List<ICommandFactory> listCommandFactory = [];
    readonly List<Procedure> listMainProc = [];
    readonly List<Procedure> listRunProc = [];
    bool isBlockEvent = true;

    Action()
        : this(
            static () => UISystem.Instance.GetViewManager(),
            static () => UISystem.Instance.GetSession(),
            static () => UISystem.Instance.GetEventManager()
        ) { }

    /// <summary>A runner whose commands reach the views, the session and the events through these.</summary>
    internal Action(Func<IViewManager?> views, Func<ISession> session, Func<IEventManager> events)
    {
        this.views = views;
        this.session = session;
        this.events = events;
        RegisterCommandFactory(new CommandFactory(this));
    }

    public static Action GetInstance() => instance ??= new Action();

    /// <summary>
    /// Forgets the runner with its procedures and block flag: a procedure of an ended game (a question whose dialog
    /// went with its world) would otherwise keep running in the next and hold the touch block up.
    /// </summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The running view manager; null before it has started.</summary>
    internal IViewManager? Views => views();

    internal ISession Session => session();

    internal IEventManager Events => events();

    /// <summary>The runner that steps <paramref name="procedure"/>, so that its blocks run under the same one.</summary>
    internal static Action GetInstanceFor(IProcedure procedure) => procedure is Procedure p ? p.Runner : GetInstance();

    public void RunAction(IView? view, string name, IReadOnlyList<string> codes) => RunAction(name, codes);

    public IProcedure RunAction(string name, IReadOnlyList<string> codes)
    {
        var procedure = new Procedure(this, name, codes, 0, null);
        listMainProc.Add(procedure);
        return procedure;
    }

    // True while the procedures run: a procedure whose command asks for an update of the runner (a closed screen
    // that moves a tutorial on, say) is already being run, so the nested call returns.
    bool updating;

    public void UpdateAction()
    {
        if (updating)
            return;
        updating = true;
        try
        {
            RunProcedures();
        }
        finally
        {
            updating = false;
        }
    }

    void RunProcedures()
    {
        listRunProc.Clear();
        listRunProc.AddRange(listMainProc);
        foreach (var procedure in listRunProc)
        {
            for (var steps = 1; ; steps++)
            {
                procedure.UpdateProcedure();
                if (steps > StepLimit)
                {
                    Log.Error("Proc: " + procedure.GetName() + " is not response");
                    procedure.Kill();
                    break;
                }
                if (procedure.State != TaskState.Run)
                    break;
            }
        }
        listRunProc.Clear();
        listMainProc.RemoveAll(static p => p.State is TaskState.Error or TaskState.Finished);
    }

    public bool IsRun() => listMainProc.Count > 0;

    public void BlockEvent(bool block) => isBlockEvent = block;

    public bool IsBlockEvent() => isBlockEvent;

    public IProcedure CreateProcedure(string name, IReadOnlyList<string> codes, int entry, IProcedure? root) =>
        new Procedure(this, name, codes, entry, root);

    public void RegisterCommandFactory(ICommandFactory factory)
    {
        if (!listCommandFactory.Contains(factory))
            listCommandFactory.Add(factory);
    }

    public void UnRegisterCommandFactory(ICommandFactory factory) => listCommandFactory.Remove(factory);

    /// <summary>The command of a line, prepared for <paramref name="procedure"/>; null when the line is no command.</summary>
    public ICommand? GetCommand(IProcedure procedure, string line, IProcedure root)
    {
        if (!TryReadCommandLine(line, out var name, out var input))
            return null;
        foreach (var factory in listCommandFactory)
        {
            if (factory.GetCommand(name) is not { } command)
                continue;
            command.Reset();
            command.SetProcedure(procedure);
            command.SetRootProcedure(root);
            command.SetFunction(name);
            command.SetInput(input);
            return command;
        }
        return null;
    }

    /// <summary>
    /// Reads "head" or "head|parameters": the name is the head's second word when it has several, the parameters are
    /// the "key=value" pieces of the text after the first bar. False when the head is empty.
    /// </summary>
    public static bool TryReadCommandLine(string line, out string name, out Dictionary<string, string> parameters)
    {
        var pieces = line.Split('|');
        var head = pieces[0];
        name = "";
        parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        if (head.Length == 0)
            return false;
        var words = head.Split(' ');
        name = words.Length >= 2 ? words[1] : head;
        if (pieces.Length >= 2)
        {
            foreach (var piece in pieces[1].Split(';'))
            {
                if (piece.Length == 0)
                    continue;
                var parts = piece.Split('=');
                if (parts.Length == 2)
                    parameters[parts[0]] = parts[1];
            }
        }
        return true;
    }

    public static string? EncodeString(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return s;
        foreach (var (character, word) in Escapes)
            s = s.Replace(character, word, StringComparison.Ordinal);
        return s;
    }

    public static string? DecodeString(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return s;
        foreach (var (character, word) in Escapes)
            s = s.Replace(word, character, StringComparison.Ordinal);
        return s;
    }
}
