namespace Corvane.Game.Heroes;

/// <summary>
/// One look of the hand: the mouse's motion from one rest to the next. A hand throws its look at what it sees, across
/// and down together, and the look's turn across is meant for where it ends. Looking down, the motion across turns the
/// aim faster (<see cref="LookDownTurn"/>), but a look that sets off from the street's rest toward a dead man at the
/// hero's shoulder made most of its motion across while the aim was still high, at the plain response, and left him
/// beside the crosshair: a hand needed two to four looks while he bit. Within a look the turn across is therefore
/// brought up to the gain at the pitch it has reached, for the whole of the look's motion across, the same however
/// the look is split over frames. It never takes back what it has turned: a look up to the street keeps what it
/// turned down low and goes on at the plain response.
/// </summary>
public sealed class MouseLook
{
    /// <summary>Unscaled seconds without motion after which the next motion is a new look.</summary>
    public float RestSeconds = 0.1f;

    float across; // the look's motion across so far, in the aim's input
    float turned; // what it has turned across, in the aim's input
    float still; // unscaled seconds since the last motion

    /// <summary>A frame without motion: once the mouse has rested long enough, the look is over.</summary>
    public void Rest(float seconds)
    {
        still += seconds;
        if (still >= RestSeconds)
            End();
    }

    /// <summary>The look is over at once (the aim was taken from the hand).</summary>
    public void End() => (across, turned, still) = (0, 0, RestSeconds);

    /// <summary>
    /// The turn across to give a frame's motion <paramref name="motion"/>, which by itself turns at
    /// <paramref name="gain"/>, the frame leaving the aim where the gain across is <paramref name="reached"/>.
    /// </summary>
    public float Turn(float motion, float gain, float reached)
    {
        still = 0;
        float own = motion * gain;
        float sum = across + motion;
        float total = turned + own;
        float wanted = sum * reached;
        // Only along the look's own way: a frame that draws back across takes its own turn alone.
        if (motion * sum >= 0 && wanted * total > 0 && MathF.Abs(wanted) > MathF.Abs(total))
            total = wanted;
        float give = total - turned;
        (across, turned) = (sum, total);
        return give;
    }
}
