using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>Multiplies a number by <see cref="Factor"/> and hands the product on through an authored event.</summary>
public sealed class MultiplyMathUtil : Behaviour
{
    public float Factor;
    public PersistentEvent<float>? OnMultiplyWithFactor = new();

    public void MultiplyWithFactor(float number) => OnMultiplyWithFactor?.Invoke(Factor * number);
}
