/*
 * Plans a person's routes and walks them, with m_CustomerTargetState holding the purpose of the
 * current route. DecideTargetPath turns type and purpose into a new route and purpose; Walk then
 * advances along it frame by frame, Reach reacts to a point on arrival, and MoveComplete picks
 * what follows at the route's end. The purpose Start, set by Init, lasts until the first route or
 * seat is taken, and IsArriving tests for it.
 */
namespace Frytide.Game.Lobby.People;

// Choosing where to go, and walking there.
public sealed partial class LobbyCustomer
{
    private const float MoveSpeedFactor = 0.6f;
    private const float ArrivalFactor = 0.003f;
    private const float LeastDistance = 0.00001f;
    private const int StrollOnArrival = 40;
    private const int StrollAgain = 5;
    private const int StrollWithoutSeat = 10;
    private const int StrollAsVisitor = 50;

    private CustomerTargetStates m_CustomerTargetState;
    private LobbySeat? m_TargetSeat;
    /// <summary>
    /// Kept when the seat is given up, because a guest walking away from the table still has to be
    /// joined up again at this point.
    /// </summary>
    private int m_TargetSeatPartPointCache;
    private MovementPath? m_MovementPath;

    private bool IsArriving => m_CustomerTargetState == CustomerTargetStates.Start;

    private void DecideTargetPath()
    {
        // A Normal guest whose purpose is already Leave matches no case and keeps the present
        // route.
        switch (CustomerType, m_CustomerTargetState)
        {
            case (CustomerTypes.Normal, CustomerTargetStates.Start):
                SeatOrStroll(StrollOnArrival);
                break;
            case (CustomerTypes.Normal, CustomerTargetStates.EnterStroll):
                SeatOrStroll(StrollAgain);
                break;
            case (CustomerTypes.Normal, CustomerTargetStates.Seat):
                LeaveOrStroll(StrollWithoutSeat);
                break;
            case (CustomerTypes.Normal, CustomerTargetStates.LeaveStroll):
                LeaveOrStroll(StrollAgain);
                break;
            case (CustomerTypes.NotEater, _):
                LeaveOrStroll(StrollAsVisitor);
                break;
            case (CustomerTypes.Passerby, _):
                // SetOut writes ResponseDoor and may turn the person left, so both are set after
                // it.
                SetOut(m_CurrentRestaurant.GetPasserbyMovementPath(), CustomerTargetStates.Leave);
                ResponseDoor = false;
                SetFlip(isRight: true);
                break;
            case (CustomerTypes.Package, _):
                Wander();
                break;
        }

        ChangeState(CustomerType == CustomerTypes.Package ? MovementStates.PackageMoving : MovementStates.Moving);
    }

    private void SeatOrStroll(int strollChance)
    {
        if (LobbyDice.Roll() <= strollChance)
        {
            Stroll(CustomerTargetStates.EnterStroll);
        }
        else if (m_CurrentRestaurant.GetEmptySeat(needClear: false) is { } seat)
        {
            int point = seat.TargetPathPointIndex;
            var lobby = m_CurrentRestaurant;
            var route = IsArriving ? lobby.FindStart2TargetShortestPath(point) : lobby.FindShortestPath(Position, point);
            SetOut(route, CustomerTargetStates.Seat);
            BindSeat(seat);
        }
        else
        {
            // With no seat free the guest stops looking: an arriving one strolls with LeaveStroll
            // as purpose, and from there a Normal guest chooses between strolling and leaving, not
            // a seat.
            LeaveOrStroll(StrollWithoutSeat);
        }
    }

    private void LeaveOrStroll(int strollChance)
    {
        if (LobbyDice.Roll() <= strollChance || IsArriving)
        {
            Stroll(CustomerTargetStates.LeaveStroll);
            return;
        }

        // The way out is the route from the start to here, walked backwards. ResponseDoor has to
        // be set after SetOut, which clears it for someone not arriving.
        SetOut(m_CurrentRestaurant.FindStart2TargetShortestPath(Position), CustomerTargetStates.Leave);
        m_MovementPath?.ReversalPath();
        ResponseDoor = true;
    }

    private void Stroll(CustomerTargetStates purpose) =>
        SetOut(IsArriving ? m_CurrentRestaurant.FindStartToStrollPath() : m_CurrentRestaurant.FindStrollRandomPath(Position), purpose);

    private void Wander()
    {
        // Has to be read before SetOut, which replaces Start with EnterStroll. That purpose also
        // lets a guest who leaves package mode look for a seat.
        bool standsOnFirstPoint = !IsArriving;
        SetOut(m_CurrentRestaurant.GetPackageMovementPath(Position), CustomerTargetStates.EnterStroll);
        if (standsOnFirstPoint)
        {
            m_MovementPath?.NextPoint();
        }

        ResponseDoor = false;
        SetFlip(isRight: true);
    }

    /// <summary>Someone who has only just appeared is put at the start of the route, and will need the door.</summary>
    private void SetOut(MovementPath? route, CustomerTargetStates purpose)
    {
        m_MovementPath = route;
        ResponseDoor = IsArriving;
        if (IsArriving)
        {
            ResetPosition();
        }

        // Comes last, since IsArriving above reads the old purpose.
        m_CustomerTargetState = purpose;
    }

    private void ResetPosition()
    {
        if (m_MovementPath?.FirstPoint() is { } first)
        {
            SceneObject.Position = first.WithZ();
            SetFlip(isRight: false);
        }
    }

    private void SitAtOnce()
    {
        if (m_CurrentRestaurant.GetEmptySeat(needClear: false) is not { } seat
            || m_CurrentRestaurant.GetPathPointById(seat.TargetPathPointIndex) is not { } point)
        {
            Recycle();
            return;
        }

        // The seat is bound first because FaceTable and PartCustomerSkeleton read it, and the
        // position is set before FaceTable because the scale depends on it.
        BindSeat(seat);
        SceneObject.Position = (point.Position + m_CurrentRestaurant.PathMap!.WorldPosition).WithZ();
        m_CustomerTargetState = CustomerTargetStates.Seat;
        FaceTable();
        PartCustomerSkeleton(true);
        ChangeState(MovementStates.ReadMenu);
    }

    private void BindSeat(LobbySeat seat)
    {
        seat.SetCustomer(this);
        (m_TargetSeat, m_TargetSeatPartPointCache) = (seat, seat.CustomerPartPontIndex);
    }

    private void UnbindSeat()
    {
        m_TargetSeat?.Empty();
        m_TargetSeat = null;
    }

    private void FaceTable() => SetFlip(m_TargetSeat?.SeatOrientation == SeatOrientations.East);

    private void Walk()
    {
        if (m_MovementPath?.CurrentPoint() is not { } target)
        {
            m_Timer = 0;
            MoveComplete();
            return;
        }

        float speed = m_CustomerProperty.move_speed;
        // Compares squared lengths: at a speed of 3 the limit is 0.009, a distance of about 0.095.
        if (Vector2.DistanceSquared(Position, target) <= speed * ArrivalFactor)
        {
            Reach(m_MovementPath.CurrentPathPoint()!);
            // NextPoint runs before the state is checked, so a guest stopping for the umbrella has
            // already moved on to the following point of the route.
            if (m_MovementPath.NextPoint() is not { } next || MovementState == MovementStates.TakeUmbrella)
            {
                return;
            }

            target = next;
        }

        var ahead = target - Position;
        SetFlip(ahead.X > 0);
        // Normalising a zero vector would give NaN and spoil the position.
        if (ahead.Length() > LeastDistance)
        {
            SceneObject.Position += (Vector2.Normalize(ahead) * Time.Delta * speed * MoveSpeedFactor).WithZ();
        }
    }

    private void Reach(PathPoint point)
    {
        if (MovementState == MovementStates.PackageMoving)
        {
            ChangeState(MovementStates.PackageDisplaying);
            return;
        }

        if (point.Tag == PathPoint.DoorTag)
        {
            // This is a flip, so it relies on StartBehaviour having set the right side first. A
            // tip not collected by the time the guest reaches the door is lost.
            Indoor = !Indoor;
            DropMoney();
        }

        // On the way in the seat is bound and the body whole, so it is parted; on the way out the
        // seat is gone but the body still parted, so it is joined. Later passes find neither and
        // change nothing.
        if (point.ID == m_TargetSeatPartPointCache && (m_TargetSeat != null || _parted))
        {
            PartCustomerSkeleton(!_parted);
        }

        if (point.Tag == PathPoint.RainGearTag && IsRaining)
        {
            ChangeState(MovementStates.TakeUmbrella);
            // Must follow ChangeState, which starts idleloop for this state. Outdoors, a true flag
            // plays walkrain_end and turns false; a false one plays walkrain_start and turns true,
            // so the walk after it uses walkrain.
            Play(m_CanTakeUmbrella ? "walkrain_end" : "walkrain_start");
            m_CanTakeUmbrella = !m_CanTakeUmbrella;
        }
    }

    private void MoveComplete()
    {
        if (MovementState == MovementStates.PackageMoving)
        {
            DecideTargetPath();
        }
        else if (m_CustomerTargetState == CustomerTargetStates.Seat)
        {
            // A step short would leave the guest on the edge of the chair.
            if (m_CurrentRestaurant.GetPathPointById(m_TargetSeat!.TargetPathPointIndex) is { } chair && m_MovementPath!.IsValidPath)
            {
                SceneObject.Position = (chair.Position + m_CurrentRestaurant.PathMap!.WorldPosition).WithZ();
            }

            FaceTable();
            ChangeState(MovementStates.SitDown);
        }
        else if (m_CustomerTargetState is CustomerTargetStates.EnterStroll or CustomerTargetStates.LeaveStroll)
        {
            ChangeState(MovementStates.Stroll);
        }
        else
        {
            Recycle();
        }
    }
}
