namespace Corvane.Engine.Physics;

/// <summary>
/// A behaviour that hears about solid contacts of its object's colliders (or of the colliders of its rigid body).
/// Calls come after the fixed step; the <see cref="Collision"/> is reused and valid only during the call.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
