using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies;

/// <summary>
/// Combines an actor's slow-downs and the gameplay pause into its agent speed and animation speed. Each slowing
/// effect holds its own ticket, so the strongest slow-down wins and ends when its effect takes its ticket back.
/// </summary>
public sealed class SetSpeedAgentHelper(Animator? animator, NavAgent? agent)
{
    public readonly Dictionary<int, float> DicTicketSpeedHolding = [];

    /// <summary>The agent's base speed; -1 until first read.</summary>
    public float speedAgent = -1;

    /// <summary>The agent's speed as first read; a new life goes back to it after a leg loss lowered the base.</summary>
    float firstSpeedAgent = -1;

    public float perkSpeed = 1;
    public float gamePlaySpeed = 1;
    public readonly Animator? animatorRef = animator;
    public readonly NavAgent? agent = agent;

    /// <summary>The agent speed the factors give; 1 without an agent.</summary>
    public float CookedSpeed
    {
        get
        {
            if (!agent)
            {
                speedAgent = 1;
                return 1;
            }
            if (speedAgent < 0)
                speedAgent = firstSpeedAgent = agent!.Speed;
            return speedAgent * perkSpeed * gamePlaySpeed;
        }
    }

    /// <summary>
    /// Replaces the base speed, as when a leg is lost. The helper owns the agent's speed, so a later pause,
    /// slow-down or resume works from this speed rather than from the one first read.
    /// </summary>
    public void SetBaseSpeed(float speed)
    {
        _ = CookedSpeed; // the first read must be the template's speed, not this one
        speedAgent = MathF.Max(speed, 0);
        SetSpeed();
    }

    /// <summary>Animation speed is the factors' product (not a quotient, which a base speed of 0 would make NaN).</summary>
    public void SetSpeed()
    {
        float cooked = CookedSpeed;
        if (animatorRef)
            animatorRef!.Speed = perkSpeed * gamePlaySpeed;
        if (agent)
            agent!.Speed = cooked;
    }

    /// <summary>Holds or releases a slow-down ticket; the factor is the smallest held, within 0..1.</summary>
    public void PerkSetSpeed(bool isChange, int perkTicket, float speed)
    {
        if (isChange)
            DicTicketSpeedHolding[perkTicket] = speed;
        else
            DicTicketSpeedHolding.Remove(perkTicket);
        float lowest = 1;
        foreach (var value in DicTicketSpeedHolding.Values)
            lowest = MathF.Min(lowest, value);
        perkSpeed = Math.Clamp(lowest, 0, 1);
        SetSpeed();
    }

    public void GameplaySetSpeed(bool isPause)
    {
        gamePlaySpeed = isPause ? 0 : 1;
        SetSpeed();
    }

    /// <summary>Drops every ticket and any base lowered by a leg loss; a new life starts with neither.</summary>
    public void ClearTickets()
    {
        DicTicketSpeedHolding.Clear();
        if (firstSpeedAgent >= 0)
            speedAgent = firstSpeedAgent;
    }
}
