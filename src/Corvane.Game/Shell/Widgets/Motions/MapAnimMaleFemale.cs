using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Lists of clips for male and female bodies and their cameras; it does nothing itself.</summary>
public sealed class MapAnimMaleFemale : Behaviour
{
    public AnimationClip[] ArrAnimMale = [];
    public AnimationClip[] ArrAnimFemale = [];
    public AnimationClip[] ArrAnimCamMale = [];
    public AnimationClip[] ArrAnimCamFemale = [];
}
