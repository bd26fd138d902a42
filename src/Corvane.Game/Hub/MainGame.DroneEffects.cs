using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The normal drone effect placed over an icon; none when the record is empty or has no effect.</summary>
    public static SceneObject? CreateNormalDrone2DEffect(DroneImageCFStruct record, Transform icon)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The awakened drone effect placed over an icon; none when the record is empty or has no effect.</summary>
    public static SceneObject? CreateAwakenDrone2DEffect(DroneImageCFStruct record, Transform icon)
    {
        Pending.Work();
        return null;
    }
}
