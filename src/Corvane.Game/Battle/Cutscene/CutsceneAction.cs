using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Cutscene;

/// <summary>A camera-focus cutscene that shows the player a newly spawned zombie, soldier or object.</summary>
public sealed class CutsceneAction : Behaviour
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        Start = 2,
        Focus = 3,
        Wait = 4,
        Return = 5,
        End = 6,
    }

    public MyState MystateRef;

    public bool IsPlaying() => MystateRef != MyState.None;

    public void Play(Camera? cameraRef, Transform? target, string input) => Pending.Work();
}
