/*
 * Decides whether NavObstacle.CurrentShape measures by Size or by Radius and Height.
 */
namespace Corvane.Engine.Navigation;

public enum NavObstacleShape
{
    Box,
    Capsule,
}
