using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The grab: the hunter strikes the held hero at the listed moments of each loop, at most once a frame.</summary>
public sealed class HunterOnAttackLoop : ZombieStateBehaviour
{
    static readonly int IsCanBehit = Animator.StringToHash("IsCanBehit");

    /// <summary>Normalised times within one loop at which a strike lands.</summary>
    public List<float> ListDamaged = [0.5f];

    public int curIndex;
    public int curLoop;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        curIndex = 0;
        curLoop = 0;
        animator.SetBool(IsCanBehit, false);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (ListDamaged.Count == 0)
            return;
        float t = stateInfo.NormalizedTime;
        int whole = (int)MathF.Floor(t);
        if (whole != curLoop || t - whole < ListDamaged[curIndex])
            return;
        curIndex++;
        if (curIndex >= ListDamaged.Count)
        {
            curLoop++;
            curIndex = 0;
        }
        FindZombie(animator)?.AttackDone();
    }
}
