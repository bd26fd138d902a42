namespace Corvane.Game.Hub;

/// <summary>Evaluates one named condition against its parameter text.</summary>
public interface IGameConditionChecker
{
    bool IsConditionMetByParam(string param);
}
