/*
 * Turns a command string stored under one key into a call on the animation control of the same
 * scene object. Bind reads the current value, and exact, case-sensitive matching picks the call;
 * an unknown command does nothing.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tweens;

namespace Corvane.Framework.Binding;

/// <summary>Drives its animation control by text commands; the same command written twice is carried out twice.</summary>
public class BindAnimation : Behaviour, IBindable
{
    public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        var control =
            GetComponent<AnimationControl>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds an animation but has no control.");
        // A value that is not a string is skipped, but a missing control throws even then, because
        // it is looked up first.
        if (context[key] is not string command)
            return;
        switch (command)
        {
            case "Play":
                // The playing state is tested first, so Play written during playback does not
                // start it again; Reset, Inverse and NoInverse act regardless.
                if (!control.IsPlaying())
                    control.Play();
                break;
            case "Pause":
                if (control.IsPlaying())
                    control.Pause();
                break;
            case "Stop":
                if (control.IsPlaying())
                    control.Stop();
                break;
            case "Reset":
                control.ResetAll();
                break;
            case "Inverse":
                control.SetInverseMode(true);
                break;
            case "NoInverse":
                control.SetInverseMode(false);
                break;
        }
    }
}
