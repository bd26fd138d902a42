using System.Numerics;

namespace Corvane.Game.Zombies.Tools;

/// <summary>What throws pollen: the ripper boss and its flowers.</summary>
public interface IZombieWithPollen
{
    Vector3 GetAttackPosition();

    void OnAttackByMyTool();
}
