using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The cover-to-cover input of the hero.</summary>
public sealed class CVFInGameInput : Behaviour
{
    /// <summary>A cover record for the input to take up when it starts.</summary>
    public static HidingDataForHuman? HidingDataForHuman;

    public void EnterStateCVF(HidingDataForHuman cover) => Pending.Work();
}
