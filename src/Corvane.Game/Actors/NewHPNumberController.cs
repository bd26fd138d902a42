using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>The floating damage numbers.</summary>
public class NewHPNumberController : Behaviour
{
    public struct NewHPNumberLostStruct
    {
        /// <summary>The look of a damage number.</summary>
        public enum MyType
        {
            Normal = 0,
            Crit = 1,
            HeadShot = 2,
            SkillNormal = 3,
            SkillCrit = 4,
            SkillHeadShot = 5,
            Heal = 6,
            HeadShotCrit = 7,
        }
    }
}
