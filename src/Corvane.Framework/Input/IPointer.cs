using System.Numerics;

namespace Corvane.Framework.Input;

/// <summary>A pointer with a stable identity.</summary>
public interface IPointer
{
    int Id { get; }

    Vector2 Position { get; set; }

    Vector2 PreviousPosition { get; }

    uint Flags { get; }
}
