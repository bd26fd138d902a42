/*
 * Gives each script verb a constant numbered by its position from zero, so inserting or reordering
 * members changes the values after them.
 */
namespace Corvane.Playtest.Scripts;

/// <summary>The verbs a script line can start with.</summary>
enum StepKind
{
    WaitView,
    WaitFrames,
    WaitSeconds,
    Click,
    Press,
    Hold,
    Restart,
    Seed,
    Scene,
    Start,
    Battle,
    Aim,
    Fire,
    Zoom,
    Fight,
    Grant,
    RewardDrone,
    Wear,
    Equip,
    Loadout,
    Language,
    TutorialDone,
    Expect,
    Remember,
    List,
    Screenshot,
    Log,
    WaitRaidBoss,
}
