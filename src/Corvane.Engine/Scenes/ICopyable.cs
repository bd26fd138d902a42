namespace Corvane.Engine.Scenes;

/// <summary>A value held in a component's field that knows how to copy itself when its object is copied.</summary>
public interface ICopyable
{
    /// <summary>A copy for the copied object, its references to the copied tree remapped through <paramref name="map"/>.</summary>
    object CopyWith(ICopyMap map);
}
