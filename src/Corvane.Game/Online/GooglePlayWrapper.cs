using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>Activates the games service as the social platform one frame after it is created.</summary>
public sealed class GooglePlayWrapper : Behaviour
{
    public bool IsActivated { get; private set; }

    protected override void Awake() => StartRoutine(Activate());

    IEnumerator Activate()
    {
        yield return null;
        // The platform's games service is reached through the world's sign-in service; nothing more to switch on.
        IsActivated = true;
    }
}
