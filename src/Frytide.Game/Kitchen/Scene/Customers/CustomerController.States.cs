/*
 * Maps each customer status to an animation and the actions that go with it, and switches between
 * them. Events and the view itself merely set mCurrentState; OnUpdate sees that it differs from
 * mLastState and calls ChangeState. That plays the animation, runs the entry actions and installs
 * the check for the following frames. Checks that wait for an animation's end then move the
 * customer on, to being happy or to leaving.
 */
using Animation = Frytide.Game.Kitchen.Scene.Customers.CustomerAnimate.ANIMATE_STATE;

namespace Frytide.Game.Kitchen.Scene.Customers;

public partial class CustomerController
{
    protected readonly Dictionary<CustomerStatus, StateActions> mStateDic = [];

    protected CustomerStatus mCurrentState = CustomerStatus.NONE;
    protected CustomerStatus mLastState = CustomerStatus.NONE;
    /// <summary>
    /// The track of the animation last started, which the checks below ask whether it has finished.
    /// </summary>
    protected SkeletonTrack? mCurrentEntry;
    protected Action? mCurrentStateUpdateAct;

    public virtual void InItStates()
    {
        mStateDic[CustomerStatus.WALK_IN] = new(Animation.WALK, InitAction: OnInit_WalkIn_State);
        mStateDic[CustomerStatus.STANDING_CONSIDER] = new(Animation.CONSIDER);
        mStateDic[CustomerStatus.STANDING_HELLO] = new(Animation.HELLO, UpdateAction: OnCheck_STANDING_HELLO_State);
        mStateDic[CustomerStatus.STANDING_HAPPY] = new(Animation.IDLE);
        mStateDic[CustomerStatus.STANDING_IMPATIENCE] = new(Animation.IMPATIENT);
        mStateDic[CustomerStatus.STANDING_ANGRY] = new(Animation.ANGRY);
        mStateDic[CustomerStatus.STANDING_ANGRY_LEAVE] = new(Animation.ANGRY_LEAVE, OnInit_ANGRY_LEAVE_State, LeaveAfterAnimation);
        mStateDic[CustomerStatus.STANDING_GOOD] = new(Animation.GOOD, UpdateAction: LeaveAfterAnimation);
        mStateDic[CustomerStatus.WALK_OUT] = new(Animation.WALK, InitAction: OnInit_WalkOut_State);
        mStateDic[CustomerStatus.ANGRY_WALK_OUT] = new(Animation.ANGRY_WALK, InitAction: OnInit_WalkOut_State);
        mStateDic[CustomerStatus.GAME_END_LEAVE] = new(Animation.WALK, InitAction: OnInit_GameEndLeave_State);
        mStateDic[CustomerStatus.ONCE_ANGRY_LEAVE] = new(Animation.ANGRY_LEAVE, UpdateAction: LeaveAfterAnimation);
    }

    public virtual void ChangeState(CustomerStatus status)
    {
        // Without a view or an entry for the status, the old animation and its check carry on.
        if (mSkeAnimation == null || !mStateDic.TryGetValue(status, out var state))
        {
            return;
        }

        mCurrentEntry = mSkeAnimation.Play(state.AnimateName, Animation.GetAnimateState(state.AnimateName)!.IsLoop);
        state.InitAction?.Invoke();
        state.SwitchAction?.Invoke();
        // Set after the entry actions, so it replaces whatever they left in this field.
        mCurrentStateUpdateAct = state.UpdateAction;
    }

    /// <summary>The status shows from the next frame on.</summary>
    public void OnSwitchState(CustomerEventSwitchState evt)
    {
        // Statuses of other customers are ignored, and so are late ones, since the item is null
        // once the model has been let go.
        if (EqualCustomerItem(evt.customer))
        {
            mCurrentState = evt.customer.mCurrentState;
        }
    }

    /// <summary>Takes on a status that the view decided itself, and tells the model.</summary>
    protected void ReportState(CustomerStatus status)
    {
        mCurrentState = status;
        mCustomerItem?.ControllerChangeState(status);
    }

    protected virtual void OnInit_WalkIn_State()
    {
        // Models face left at a positive scale, so one who starts on the left has to be mirrored
        // to walk right.
        if (mComeInFromLeft && SceneObject.Position.X < 0)
        {
            TurnAround();
        }
    }

    protected void OnInit_WalkOut_State()
    {
        // A positive product means the way out lies behind the customer. From x = 1 to x = 5 at
        // scale 1 it is 4, so the model turns; to x = -5 it is -6, and it stays.
        if ((mOutPoint!.Position.X - SceneObject.Position.X) * SceneObject.LocalScale.X > 0)
        {
            TurnAround();
        }
    }

    protected void OnInit_ANGRY_LEAVE_State() => PlayEffect(GameDef.SOUND_CUSTOMER_LOST);

    /// <summary>
    /// Leaving reports WALK_OUT, which OnUpdate picks up on the next frame.
    /// </summary>
    protected void OnInit_GameEndLeave_State() => Leaving();

    protected void OnCheck_STANDING_HELLO_State()
    {
        if (mCurrentEntry is { IsComplete: true })
        {
            // Cleared first, so that the finished track is not acted on again next frame.
            mCurrentStateUpdateAct = null;
            ReportState(CustomerStatus.STANDING_HAPPY);
        }
    }

    protected void LeaveAfterAnimation()
    {
        if (mCurrentEntry is { IsComplete: true })
        {
            // Cleared before Leaving, which would otherwise start the walk out anew on every
            // frame.
            mCurrentStateUpdateAct = null;
            Leaving();
        }
    }

    /// <summary>The animation of a status, what happens when it begins, and what is checked on each of its frames.</summary>
    protected sealed record StateActions(
        string AnimateName = "", Action? InitAction = null, Action? UpdateAction = null, Action? SwitchAction = null);
}
