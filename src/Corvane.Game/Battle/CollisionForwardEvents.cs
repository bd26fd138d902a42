using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Passes the contacts of its object on to another object's components, as "MyOnCollisionEnter".</summary>
public sealed class CollisionForwardEvents : Behaviour, ICollisionHandler
{
    public const string MessageName = "MyOnCollisionEnter";

    public SceneObject? Target;

    public void OnCollisionEnter(Collision collision)
    {
        if (Target is not null && Target)
            Target.SendMessage(MessageName, collision);
    }

    public void OnCollisionStay(Collision collision) { }

    public void OnCollisionExit(Collision collision) { }
}
