/*
 * Moves one wheel through a cycle of states, one Step call a frame. Idle turns it slowly; Spin
 * starts a run that speeds up, holds its speed, brakes and stops. PlanLanding runs when full speed
 * is reached and, as braking covers a known angle, sets the length of the constant phase so that
 * braking ends on the drawn segment. Rotation wraps only in the idle turn, so it can pass 360
 * during a spin.
 */
namespace Frytide.Game.Progression.Wheel;

/// <summary>Turns the wheel frame by frame, and steers it so that it comes to rest on the segment that was drawn.</summary>
/// <param name="draw">Chooses the segment; asked once a spin, at full speed.</param>
public sealed class WheelMotion(int segments, Func<int> draw)
{
    public const float ConstantSpeed = 9;

    private const float FullTurn = 360;
    private const float AutoSpeed = 1;
    private const float Accelerate = 0.1f;
    private const float Decelerate = 0.06f;
    /// <summary>
    /// Comes to 81 / 0.12 = 675 degrees. Step brakes in whole frames, 9 + 8.94 + ... + 0.06, or
    /// about 679.5, so EdgeMargin must stay larger than that difference of 4.5.
    /// </summary>
    private const float BrakingAngle = ConstantSpeed * ConstantSpeed / (2 * Decelerate);
    private const float EdgeMargin = 8;

    private readonly float _partAngle = FullTurn / segments;
    private float _constantRotateAngle;
    private float _constantDoneAngle;

    public enum SpinState
    {
        Auto,
        Acc,
        Constant,
        Dec,
        Stop,
    }

    public SpinState State { get; private set; }

    /// <summary>Degrees clockwise.</summary>
    public float Rotation { get; private set; }

    /// <summary>Degrees a frame.</summary>
    public float Speed { get; private set; } = AutoSpeed;

    public int SegmentUnderPointer => SegmentAt(Rotation);

    public void Idle() => (State, Speed) = (SpinState.Auto, AutoSpeed);

    public void Spin() => State = SpinState.Acc;

    /// <summary>True in the frame in which a spin ends.</summary>
    public bool Step()
    {
        switch (State)
        {
            case SpinState.Auto:
                Rotation = (Rotation + Speed) % FullTurn;
                break;
            case SpinState.Acc:
                Speed += Accelerate;
                Rotation += Speed;
                if (Speed >= ConstantSpeed)
                {
                    PlanLanding();
                }

                break;
            case SpinState.Constant:
                Rotation += Speed;
                _constantRotateAngle -= Speed;
                if (_constantRotateAngle <= 0)
                {
                    (State, Rotation) = (SpinState.Dec, _constantDoneAngle);
                }

                break;
            case SpinState.Dec when Speed > 0:
                Rotation += Speed;
                Speed -= Decelerate;
                break;
            case SpinState.Dec:
                (State, Speed) = (SpinState.Stop, 0);
                return true;
        }

        return false;
    }

    /// <summary>
    /// The cap guards against rounding that would make an angle just under 360 yield segments
    /// itself.
    /// </summary>
    private int SegmentAt(float rotation) => Math.Min((int)(rotation % FullTurn / _partAngle), segments - 1);

    private void PlanLanding()
    {
        (State, Speed) = (SpinState.Constant, ConstantSpeed);
        float rest = Rotation + BrakingAngle;
        // With 8 segments, a rest of 1000 lies at 280, in segment 6. A draw of 2 gives (2 - 6 + 8)
        // % 8 = 4 segments, or 180 degrees more, which ends at 100, in segment 2.
        int segmentsToPass = (draw() - SegmentAt(rest) + segments) % segments;
        float intoSegment = (rest % FullTurn) - (SegmentAt(rest) * _partAngle);
        float nudge = intoSegment < EdgeMargin ? EdgeMargin : intoSegment > _partAngle - EdgeMargin ? -EdgeMargin : 0;
        _constantRotateAngle = (_partAngle * segmentsToPass) + nudge;
        _constantDoneAngle = Rotation + _constantRotateAngle;
    }
}
