/*
 * Keeps one DamagePerDurationController per observer in a static dictionary, so asking again with
 * the same observer returns the controller it already has; a null observer gets null.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Gives each observer a tick driver of its own, on a scene object of its own, made again once destroyed.</summary>
public static class DamagePerDurationControlleFactory
{
    /// <summary>
    /// Keyed by reference, so two observers that compare equal still get separate controllers.
    /// </summary>
    static readonly Dictionary<
        IDamagePerDurationControllerObserver,
        DamagePerDurationController
    > dicObserver_Controller = new(ReferenceEqualityComparer.Instance);

    public static DamagePerDurationController? SpawnController(IDamagePerDurationControllerObserver? observer)
    {
        if (observer is null)
            return null;
        // A destroyed controller stays in the dictionary but tests false here, so its entry is
        // overwritten with a new one.
        if (!dicObserver_Controller.TryGetValue(observer, out var controller) || !controller)
        {
            var host = new SceneObject(
                World.Current,
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "DamagePerDurationController ({0})",
                    dicObserver_Controller.Count + 1
                )
            );
            controller = host.AddComponent<DamagePerDurationController>();
            dicObserver_Controller[observer] = controller;
        }
        return controller;
    }
}
