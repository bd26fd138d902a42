using Corvane.Engine.Scenes;

namespace Corvane.Framework.StateMachines;

/// <summary>Drives a machine each frame and late in each frame, once <see cref="Init"/> has run.</summary>
public abstract class FSMBehaviour<T> : Behaviour
    where T : FSMStateMachine
{
    protected T? stateMachine;
    protected bool isInitialized;

    public void Init(int firstState)
    {
        stateMachine?.Init(firstState);
        isInitialized = true;
    }

    protected override void Update()
    {
        if (isInitialized)
            stateMachine?.Update();
    }

    protected override void LateUpdate()
    {
        if (isInitialized)
            stateMachine?.LateUpdate();
    }
}
