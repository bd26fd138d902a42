using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Passes every contact of its body on to <see cref="Target"/> as the message "MyOnCollisionEnter".</summary>
public sealed class CollisionForwarder : Behaviour, ICollisionHandler
{
    public const string Message = "MyOnCollisionEnter";

    public SceneObject? Target;

    public void OnCollisionEnter(Collision collision) => Target?.SendMessage(Message, collision);

    public void OnCollisionStay(Collision collision) { }

    public void OnCollisionExit(Collision collision) { }
}
