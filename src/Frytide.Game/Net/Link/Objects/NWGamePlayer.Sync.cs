/*
 * Moves the character's state between its controller and the network. On the owner's device,
 * SendMovement and SendUpdatedStates compare _target with _previousState and send what differs. On
 * the others, the hooks of the shared values and UpdateUnAuthedClient write into _target.
 * SetTarget has to link a controller first, as without one nothing is sent or applied.
 * _previousState is brought up to date with each send, so it holds what was last sent and not what
 * was last compared.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>Copying the character: the owner sends what changed, the other devices apply it.</summary>
public sealed partial class NWGamePlayer
{
    // A point that moved by no more than 0.01 has not moved.
    private const double StillDistanceSquared = 0.0001;

    /// <summary>Drives this character (the owner) or follows it (the others). Null outside a level.</summary>
    public void SetTarget(IGamePlayerController? controller)
    {
        // Setting the same controller again must not reset the state and send everything anew.
        if (controller == _target)
        {
            return;
        }

        _target = controller;
        if (controller == null)
        {
            return;
        }

        if (IsMine)
        {
            // Forgets what was sent for the last controller, so that all of the new one's values
            // that are not defaults count as changed and go out now. The time of 0 lets the
            // movement past the wait of half an interval.
            _previousState.Reset();
            _lastMovementSyncTime = 0;
            SendMovement();
            SendUpdatedStates();
            return;
        }

        // Hooks run only on a change, so values that came before the controller did are applied
        // here.
        controller.Role = _role.Value;
        UpdateMovement();
        // With no animation shared yet the controller keeps its own; OnAnimateChanged, in
        // contrast, passes on null too.
        if (!string.IsNullOrEmpty(_animate.Value))
        {
            controller.Animate = _animate.Value;
        }

        // Copies, so that the controller and the shared list do not change each other.
        controller.DressUps = [.. _dressUps.Items];
        controller.RightHoldingItems = [.. _rightHoldingItems.Items];
        controller.LeftHoldingItems = [.. _leftHoldingItems.Items];
    }

    public void UpdateMovement()
    {
        if (_target != null)
        {
            _target.Movement = _movement.Value;
        }
    }

    public void UpdateAuthedClient()
    {
        SendMovement();
        SendUpdatedStates();
    }

    /// <summary>Compares every half interval and sends on the unreliable channel only a movement that has really changed.</summary>
    public void SendMovement()
    {
        if (!ClientOnly(nameof(SendMovement)) || _target == null)
        {
            return;
        }

        float now = Time.Scaled;
        if (now - _lastMovementSyncTime < movementSyncInterval * 0.5f)
        {
            return;
        }

        // Taken at each comparison, sent or not, so the next one waits 0.025 s at the default
        // interval of 0.05.
        _lastMovementSyncTime = now;
        var movement = _target.Movement;
        // Compared with the last movement sent, so small steps add up. At 0.05 s the limit is 50:
        // an elapsed time 25 further on is still the same, 50 further on is not and is sent.
        if (IsSameMovement(movement, _previousState.Movement, movementSyncInterval))
        {
            return;
        }

        _previousState.Movement = movement;
        Send(CmdUpdateMovement, movement);
    }

    public void SendUpdatedStates()
    {
        if (!ClientOnly(nameof(SendUpdatedStates)) || _target == null)
        {
            return;
        }

        if (_target.Role != _previousState.Role)
        {
            _previousState.Role = _target.Role;
            Send(CmdUpdateRole, _target.Role);
        }

        // Null and an empty text differ here, so going from one to the other is sent.
        if (!string.Equals(_target.Animate, _previousState.Animate, StringComparison.Ordinal))
        {
            _previousState.Animate = _target.Animate;
            Send(CmdUpdateAnimate, _target.Animate);
        }

        SendListIfChanged(_target.DressUps, _previousState.DressUps, CmdUpdateDressUps);
        SendListIfChanged(_target.RightHoldingItems, _previousState.RightHoldingItems, CmdUpdateRightHoldingItems);
        SendListIfChanged(_target.LeftHoldingItems, _previousState.LeftHoldingItems, CmdUpdateLeftHoldingItems);
    }

    /// <summary>The lists have no hooks: each frame they are compared with the character and applied when they differ.</summary>
    public void UpdateUnAuthedClient()
    {
        if (_target == null)
        {
            return;
        }

        // Assigned only on a difference, so the controller does not get a new list every frame.
        if (!SameItems(_target.DressUps, _dressUps.Items))
        {
            _target.DressUps = [.. _dressUps.Items];
        }

        if (!SameItems(_target.LeftHoldingItems, _leftHoldingItems.Items))
        {
            _target.LeftHoldingItems = [.. _leftHoldingItems.Items];
        }

        if (!SameItems(_target.RightHoldingItems, _rightHoldingItems.Items))
        {
            _target.RightHoldingItems = [.. _rightHoldingItems.Items];
        }
    }

    /// <summary>The elapsed time may drift by one interval; the points by 0.01.</summary>
    internal static bool IsSameMovement(PlayerMovement now, PlayerMovement sent, float interval) =>
        Math.Abs(now.MovingElapsed - sent.MovingElapsed) < interval * 1000
        && DistanceSquared(now.MovingStartPoint, sent.MovingStartPoint) <= StillDistanceSquared
        && now.Rotation == sent.Rotation && now.ZOrder == sent.ZOrder && now.MovingDuration == sent.MovingDuration
        && DistanceSquared(now.MovingDestPoint, sent.MovingDestPoint) <= StillDistanceSquared
        && now.IsFace2Camera == sent.IsFace2Camera;

    /// <summary>
    /// Squared, to match the limit: points 0.02 apart give 0.0004, which is above 0.0001 and counts
    /// as moved.
    /// </summary>
    private static double DistanceSquared(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>
    /// The order counts: 1, 2 and 2, 1 are different lists.
    /// </summary>
    private static bool SameItems(IReadOnlyList<int>? a, IReadOnlyList<int> b)
    {
        if (a == null || a.Count != b.Count)
        {
            // A null list equals an empty one; any other difference in count ends here as false.
            return a == null && b.Count == 0;
        }

        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }

    private void SendListIfChanged(List<int>? now, List<int> sent, RemoteCall<IReadOnlyList<int>?> command)
    {
        if (SameItems(now, sent))
        {
            return;
        }

        // Refilled in place, as this is the list that _previousState keeps. A null list is
        // remembered and sent as an empty one.
        sent.Clear();
        if (now != null)
        {
            sent.AddRange(now);
        }

        Send(command, sent);
    }
}
