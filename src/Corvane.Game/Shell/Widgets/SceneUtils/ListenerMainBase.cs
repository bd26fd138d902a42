/*
 * Keeps one listener for the main base and moves it according to a shared list of markers. The
 * markers add and remove themselves as they are switched on and off, and Update compares the last
 * entry with the one it used before.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>The main base's sound listener; it jumps to the marker enabled last.</summary>
public sealed class ListenerMainBase : Behaviour
{
    public static ListenerMainBase? Instance { get; private set; }

    /// <summary>The enabled markers, in enabling order.</summary>
    public static readonly List<ListenerMainBaseMine> ListMine = [];

    [NotCopied]
    ListenerMainBaseMine? curListenerMainBaseMine;

    public AudioListener? Listener => GetComponent<AudioListener>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void Update()
    {
        if (ListMine.Count == 0)
        {
            Transform.LocalPosition = Vector3.Zero;
            // Forgetting the marker lets the same one cause a jump when it is enabled again.
            curListenerMainBaseMine = null;
            return;
        }
        var last = ListMine[^1];
        // The jump is made once per change of marker, so a marker that moves later is not
        // followed.
        if (ReferenceEquals(last, curListenerMainBaseMine))
            return;
        curListenerMainBaseMine = last;
        Transform.Position = last.Transform.Position;
    }
}
