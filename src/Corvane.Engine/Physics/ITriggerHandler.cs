namespace Corvane.Engine.Physics;

/// <summary>A behaviour that hears when colliders enter, stay in and leave a trigger of its object, or the reverse.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
