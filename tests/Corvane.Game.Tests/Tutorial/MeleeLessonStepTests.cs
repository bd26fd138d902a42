using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using Corvane.Game.Tutorial.Steps;

namespace Corvane.Game.Tests.Tutorial;

public sealed class MeleeLessonStepTests
{
    static ITutorial Step(string name)
    {
        var data = new TutorialData { Type = "CustomTutorialNode", Name = name };
        if (name == nameof(TutorialPrepareMeleeAttack))
        {
            data.SetList("Data", ["3"]);
            return new TutorialPrepareMeleeAttack(null, data);
        }
        return new TutorialWaitMeleeAttack(null, data);
    }

    // The blade's lesson waits for a third wave that a battle lost early never reaches: it ends with that battle
    // instead of waiting on into the menus, where a running lesson holds every other one back.
    [Theory]
    [InlineData(nameof(TutorialPrepareMeleeAttack))]
    [InlineData(nameof(TutorialWaitMeleeAttack))]
    public void AWaitingMeleeStepEndsOnlyWhenTheBattleIsLost(string name)
    {
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        var input = new SceneObject(world, "HUD").AddComponent<HeroInGameInput>();
        var step = Step(name);

        step.Update();
        Assert.False(step.IsDone());

        input.IsTriggerLose = true;
        step.Update();
        Assert.True(step.IsDone());
    }
}
