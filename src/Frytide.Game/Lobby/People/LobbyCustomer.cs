/*
 * Drives one reusable lobby person as a state machine over a borrowed, pooled model. Init takes
 * the model, then StartBehaviour either seats the guest at once or picks a route; from there
 * OnLateUpdate walks or waits out the present state. A meal runs through ReadMenu, Eating,
 * EatComplete and SitUp, after which LeaveTable frees the seat and chooses where to go.
 * ChangeState gives a new state its animation. Recycle hands back model, seat and coin, and the
 * component then idles until the next Init.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>One person in the lobby, who walks in, strolls, sits, eats, tips and leaves, and is then used for the next.</summary>
public sealed partial class LobbyCustomer : Component, ILobbyMover
{
    private const float sitdownTime = 0.8f;
    private const float eatCompleteTime = 1.2f;
    private const float situpTime = 0.5f;
    private const float showPackageTime = 3;
    private const float standTime = 5;
    private const float takeUmbrellaTime = 1.2f;
    private const float ReactionSeconds = 1.5f;
    private const float TalkSeconds = 5;
    /// <summary>
    /// A line stays up for about 6 seconds with its fades, so one that starts 7 seconds before the
    /// end of the meal is over in time.
    /// </summary>
    private const float TalkMarginSeconds = 7;
    private const int TalkChance = 60;
    private const int BehindTableOrder = -1;

    /// <summary>
    /// Init adds these groups to the pooled model, so Recycle has to remove them before the model
    /// is released.
    /// </summary>
    private readonly List<SortingGroup> m_SkeletonPartsSortings = [];
    /// <summary>
    /// Where Touching returns to; OnClick enters that state only from Moving or Stroll.
    /// </summary>
    private MovementStates m_LastMovementState;
    private CustomerModelPoolItem? m_CustomerModel;
    private SkeletonView m_SkeletonAnimation = null!;
    private Restaurant m_CurrentRestaurant = null!;
    private CustomerProperty m_CustomerProperty = null!;
    private SortingGroup m_MainSortingGroup = null!;
    private BoxCollider? m_BoxCollider2D;
    private float m_StayTime;
    private float m_ReadMenuTime;
    /// <summary>
    /// Shared by the timed states and expected to be zero when one begins. After leaves it at zero,
    /// but Leave, Pay and React can cut a wait short and so zero it themselves.
    /// </summary>
    private float m_Timer;
    private float _talkingTime;
    private bool m_OnPause;
    private string m_CustomerName = "";
    /// <summary>
    /// True makes a walk in the rain use walkrain. State changes indoors clear it, and a RainGear
    /// point flips it.
    /// </summary>
    private bool m_CanTakeUmbrella;
    private bool _parted;

    /// <summary>
    /// Holding a model is what marks this person as in use, from Init to Recycle.
    /// </summary>
    public bool Enable => m_CustomerModel != null;

    public CustomerTypes CustomerType { get; private set; }

    public MovementStates MovementState { get; private set; }

    public bool Indoor { get; private set; }

    /// <summary>Doors open for this person.</summary>
    public bool ResponseDoor { get; set; }

    /// <summary>The top of the head, in this object's own space.</summary>
    public Vector2 HeadPointOffset { get; private set; }

    private Vector2 Position => SceneObject.Position.XY();

    private bool IsRaining => m_CurrentRestaurant.CurrentWeatherType == WeatherTypes.Rain;

    public void Init(CustomerModelPoolItem customerModel, Restaurant restaurant, string customerName)
    {
        (m_CustomerModel, m_CurrentRestaurant, m_CustomerName) = (customerModel, restaurant, customerName);
        var model = customerModel.ModelObj!;
        model.SetParent(SceneObject, keepWorld: false);
        model.LocalPosition = Vector3.Zero;
        m_BoxCollider2D = model.GetComponent<BoxCollider>();
        // A missing collider makes the whole product null, hence 0. With a size of 2, an offset of
        // 1 and a scale of 0.5, the head is at (1 + 1) * 0.5 = 1.
        HeadPointOffset = new Vector2(0, ((m_BoxCollider2D?.Size.Y / 2) + m_BoxCollider2D?.Offset.Y) * model.LocalScale.Y ?? 0);
        m_SkeletonAnimation = model.GetComponent<SkeletonView>()!;
        foreach (var body in m_SkeletonAnimation.Parts.Where(part => part.SortingOrder == 0))
        {
            m_SkeletonPartsSortings.Add(body.SceneObject.AddComponent(new SortingGroup { SortingOrder = BehindTableOrder }));
        }

        m_CustomerProperty = CustomerProperty.Read(customerName)!;
        ChangeState(MovementStates.Idle);
        m_CustomerTargetState = CustomerTargetStates.Start;
    }

    /// <param name="defaultMode">The guest is already seated when the lobby opens.</param>
    public void StartBehaviour(CustomerTypes customerType, float stayTime, bool defaultMode)
    {
        CustomerType = defaultMode ? CustomerTypes.Normal : customerType;
        m_StayTime = stayTime;
        (m_Timer, m_TouchCount, _talkingTime, HasMoney) = (0, 0, 0, false);
        m_ReadMenuTime = defaultMode ? Rng.Range(0f, 3f) : Rng.Range(3, 10);
        Indoor = defaultMode || customerType == CustomerTypes.Package;
        // Has to be settled before a route is chosen, because the change to Moving picks the walk
        // by it.
        m_CanTakeUmbrella = !Indoor;
        if (defaultMode)
        {
            SitAtOnce();
        }
        else
        {
            DecideTargetPath();
        }
    }

    public void Pause()
    {
        if (Enable)
        {
            // The flag holds back OnLateUpdate, and with it walking and timers; the animation
            // needs its own stop.
            m_OnPause = true;
            m_SkeletonAnimation.TimeScale = 0;
        }
    }

    public void Resume()
    {
        if (!Enable)
        {
            return;
        }

        m_OnPause = false;
        m_SkeletonAnimation.TimeScale = 1;
        // The offer may have run out during the pause, and then its carrier goes on as a Normal
        // guest.
        if (CustomerType == CustomerTypes.Package && !FreeBDManager.Instance.IsValid)
        {
            ExitPackageMode();
        }
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    /// <summary>Gives up the seat, wherever the guest is.</summary>
    public void Leave()
    {
        UnbindSeat();
        // A guest at the table has to stand up first and goes on through LeaveTable. One elsewhere
        // indoors picks a new route, and one outside is recycled at once.
        if (MovementState is MovementStates.ReadMenu or MovementStates.Eating or MovementStates.EatComplete)
        {
            m_Timer = 0;
            ChangeState(MovementStates.SitUp);
        }
        else if (Indoor)
        {
            DecideTargetPath();
        }
        else
        {
            Recycle();
        }
    }

    public void Recycle()
    {
        if (m_CustomerModel == null)
        {
            return;
        }

        // The model serves the kitchen too, so it goes back as it came.
        m_OnPause = false;
        m_SkeletonAnimation.TimeScale = 1;
        m_SkeletonPartsSortings.ForEach(group => group.Remove());
        m_SkeletonPartsSortings.Clear();
        LobbyCustomersController.RecycleCustomer(m_CustomerName);
        m_CustomerModel.Release();
        m_CustomerModel = null;
        DropMoney();
        UnbindSeat();
        PartCustomerSkeleton(false);
        m_MovementPath = null;
        // Set directly, as ChangeState would play an animation on a model already given back.
        MovementState = MovementStates.Idle;
    }

    public void CheckTakeUmbrellaState() => m_CanTakeUmbrella &= !Indoor;

    public void ExitPackageMode()
    {
        CustomerType = CustomerTypes.Normal;
        // Wander has left the purpose at EnterStroll, so the guest now looks for a seat or strolls
        // a little longer.
        DecideTargetPath();
    }

    public void SetPartRenderers(MovementStates movementState)
    {
        bool seated = movementState == MovementStates.Eating || MovementState is MovementStates.ReadMenu or MovementStates.SitDown;
        m_MainSortingGroup.Enabled = !seated;
        m_SkeletonPartsSortings.ForEach(group => group.Enabled = seated);
    }

    protected override void OnCreate() => m_MainSortingGroup = SceneObject.GetOrAddComponent<SortingGroup>();

    protected override void OnDestroy() => _evtHelper.Clear();

    protected override void OnLateUpdate()
    {
        if (!Enable || m_OnPause)
        {
            return;
        }

        // The guards do the counting: After runs only for the case whose state matches, so a frame
        // is added once. While a wait isn't over, no case is taken and the state stays.
        switch (MovementState)
        {
            case MovementStates.Moving or MovementStates.PackageMoving:
                Walk();
                break;
            case MovementStates.SitDown when After(sitdownTime):
                FaceTable();
                ChangeState(MovementStates.ReadMenu);
                break;
            case MovementStates.Stroll when After(standTime):
                DecideTargetPath();
                break;
            case MovementStates.ReadMenu when After(m_ReadMenuTime):
                Order();
                break;
            case MovementStates.Eating:
                Eat();
                break;
            case MovementStates.EatComplete when After(eatCompleteTime):
                ChangeState(MovementStates.SitUp);
                break;
            case MovementStates.SitUp when After(situpTime):
                LeaveTable();
                break;
            // A tip taken during a Stroll also goes on to Moving. The route is at its end by then,
            // so Walk completes it again and the guest is back in Stroll.
            case MovementStates.Pay when After(ReactionSeconds):
            case MovementStates.TakeUmbrella when After(takeUmbrellaTime):
                ChangeState(MovementStates.Moving);
                break;
            case MovementStates.Touching when After(ReactionSeconds):
                ChangeState(m_LastMovementState);
                break;
            case MovementStates.PackageDisplaying when After(showPackageTime):
                ChangeState(MovementStates.PackageMoving);
                break;
        }
    }

    /// <summary>Counts this frame, and starts the timer afresh once that many seconds are reached.</summary>
    private bool After(float seconds)
    {
        m_Timer += Time.Delta;
        if (m_Timer < seconds)
        {
            return false;
        }

        m_Timer = 0;
        return true;
    }

    private void Order()
    {
        // With no food shown, or the seat gone, the guest gets up without eating.
        if (m_TargetSeat?.ShowFoods() == true)
        {
            RandomTalking();
            ChangeState(MovementStates.Eating);
        }
        else
        {
            ChangeState(MovementStates.SitUp);
        }
    }

    private void RandomTalking()
    {
        if (Rng.Range(0, 100) <= TalkChance)
        {
            // With a stay of 30 seconds the line starts between 7 and 23 seconds into the meal.
            // The stay must exceed 14 for the range to run upwards.
            _talkingTime = Rng.Range(TalkMarginSeconds, m_StayTime - TalkMarginSeconds);
        }
    }

    private void Eat()
    {
        // Checked before After, which zeroes the timer at the end of the meal. Zero means there is
        // nothing to say, so clearing it keeps the line to once a meal.
        if (_talkingTime > 0 && m_Timer >= _talkingTime)
        {
            _talkingTime = 0;
            LobbyCustomersController.ShowConversation(this, TalkSeconds);
        }

        if (After(m_StayTime))
        {
            ChangeState(MovementStates.EatComplete);
        }
    }

    private void LeaveTable()
    {
        UnbindSeat();
        if (LobbyCustomersController.HasLobbyReward())
        {
            HasMoney = true;
            ShowInteractIcon();
        }

        // Replaces Seat, so that a Normal guest's choice to stroll is made with the lower
        // StrollAgain.
        m_CustomerTargetState = CustomerTargetStates.LeaveStroll;
        DecideTargetPath();
    }

    private void ChangeState(MovementStates newMovementState)
    {
        (m_LastMovementState, MovementState) = (MovementState, newMovementState);
        // Brings the flag up to date before the switch reads it for Moving.
        CheckTakeUmbrellaState();
        string animation = newMovementState switch
        {
            MovementStates.Moving => m_CanTakeUmbrella && IsRaining ? "walkrain" : "walk",
            MovementStates.SitDown => "sitdown",
            MovementStates.Stroll => m_CustomerProperty.dance && m_MovementPath?.CanDance() != true ? "considerloop" : "lookaround",
            MovementStates.ReadMenu => "menu",
            MovementStates.Eating => "siteat",
            MovementStates.EatComplete => "siteatfinish",
            MovementStates.SitUp => "situp",
            MovementStates.Pay => "good",
            MovementStates.Touching => m_TouchCount switch { <= 1 => "good", 2 => "impatientloop", _ => "angryloop" },
            MovementStates.PackageMoving => "walk_adbox",
            MovementStates.PackageDisplaying => Rng.Range(0, 2) == 0 ? "idle_adbox" : "idle_adbox1",
            _ => "idleloop",
        };
        if (newMovementState == MovementStates.SitDown)
        {
            m_SkeletonAnimation.Animator.SetMix(animation, "menu", 0.2f);
        }
        else if (newMovementState == MovementStates.PackageDisplaying)
        {
            // The animation was picked once above, at random, so the blend is set for the very one
            // that Play then starts.
            m_SkeletonAnimation.Animator.SetMix("walk_adbox", animation, 0.5f);
        }

        Play(animation);
    }

    private void Play(string animation)
    {
        // An animation the skeleton lacks leaves the present one running.
        if (m_SkeletonAnimation.Asset?.FindAnimation(animation) != null)
        {
            bool once = animation is "walkrain_start" or "walkrain_end" or "sitdown" or "siteatfinish" or "situp" or "good";
            m_SkeletonAnimation.Play(animation, loop: !once);
        }
    }

    /// <summary>People are drawn facing left.</summary>
    private void SetFlip(bool isRight)
    {
        // The scale depends on Y, so Walk calls this as it goes, and code that places a person
        // calls it after setting the position. Facing right at a scale of 0.8 gives (-0.8, 0.8,
        // 0.8), a mirror image.
        float scale = m_CurrentRestaurant.CalculateScale(Position.Y);
        SceneObject.LocalScale = new Vector3(isRight ? -scale : scale, scale, scale);
    }

    /// <summary>Parted, the body is drawn behind the table and the near arm over it.</summary>
    private void PartCustomerSkeleton(bool part)
    {
        _parted = part;
        m_MainSortingGroup.Enabled = !part;
        // Changing the parent without keepWorld can shift the object, so the world position is
        // saved here and put back.
        var position = SceneObject.Position;
        SceneObject.SetParent(part ? m_TargetSeat?.SceneObject.Parent : null, keepWorld: false);
        SceneObject.Position = position;
    }
}
