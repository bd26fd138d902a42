using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>
/// A marker of the ripper boss's arena: a numbered step of its scripted path (where it may show off its power), or a
/// loop point it strolls to between attacks. Markers list themselves once their numbers are set.
/// </summary>
public sealed class CheckPointRipperBoss : Behaviour
{
    /// <summary>The path's markers, shared by every marker of the process.</summary>
    public static readonly List<CheckPointRipperBoss> ListAllCheckPointRipperBoss = [];

    /// <summary>The loop points, shared by every marker of the process.</summary>
    public static readonly List<CheckPointRipperBoss> ListAllLoopRipperBoss = [];

    /// <summary>Order on the path, from 1.</summary>
    public int Step;

    public bool IsPowerShow;
    public bool IsLoop;

    /// <summary>Editor aid: moves the marker onto the walkable ground; nothing reads it in play.</summary>
    public bool Snap;

    bool registered;

    protected override void Start() => Register();

    /// <summary>Forgets destroyed markers and lists this one in its list; a second call does nothing.</summary>
    public void Register()
    {
        if (registered)
            return;
        registered = true;
        ListAllCheckPointRipperBoss.RemoveAll(static m => !m);
        ListAllLoopRipperBoss.RemoveAll(static m => !m);
        (IsLoop ? ListAllLoopRipperBoss : ListAllCheckPointRipperBoss).Add(this);
    }
}
