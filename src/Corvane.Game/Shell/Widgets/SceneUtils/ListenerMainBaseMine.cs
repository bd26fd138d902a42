/*
 * Enabling appends this marker to the listener's shared list and disabling takes it out, which
 * hands the place back to the marker enabled before it. With the flag set, the audio listener is
 * also off in between.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>A place where the main base's sound listener should be while this marker is enabled.</summary>
public sealed class ListenerMainBaseMine : Behaviour
{
    public bool IsOffListenerMainbase;

    /// <summary>
    /// True only after a full OnEnable, so that OnDisable undoes nothing that was not done.
    /// </summary>
    [NotCopied]
    bool joined;

    protected override void OnEnable()
    {
        if (ListenerMainBase.Instance is not { } listener)
            return;
        ListenerMainBase.ListMine.Add(this);
        joined = true;
        if (IsOffListenerMainbase && listener.Listener is { } ear)
            ear.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (!joined)
            return;
        joined = false;
        ListenerMainBase.ListMine.Remove(this);
        if (IsOffListenerMainbase && ListenerMainBase.Instance?.Listener is { } ear)
            ear.Enabled = true;
    }
}
