using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends with the magazine at 9 bullets, once it ran below 11 or a zombie died, so that a reload is due.</summary>
public sealed class TutorialWaitReloadBullet(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    public const int Threshold = 11;
    public const int LeftBullets = 9;
    bool done;

    public override void Update()
    {
        base.Update();
        var fire = HeroInGameInputRef.Instance?.GunFireController;
        if (fire is null || !fire)
            return;
        bool anyDead = GameStateGraphScript.Instance?.GameStateEntity?.ListIdZombieDead.Count > 0;
        if (fire.CurBullets < Threshold || anyDead)
        {
            fire.CurBullets = LeftBullets;
            done = true;
        }
    }

    public override bool IsDone() => done;
}
