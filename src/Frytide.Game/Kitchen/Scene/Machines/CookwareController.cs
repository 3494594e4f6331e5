/*
 * Builds the view of a machine and passes the game's touches, pauses and stops on to its skeleton,
 * overlay and sounds. Both Init methods end in Build, which prepares the skeleton before the
 * screen position and the overlay that depend on it; the one with a scene first binds the model
 * and drops what an earlier binding left. From then on OnUpdate advances the progress. The view
 * keeps its own state in _currentState, apart from the model's mCookingWareState, and some methods
 * read the one and some the other.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The view of a machine: its skeleton, its overlay and its sounds.</summary>
public partial class CookwareController : ReachableItemController, IStatedObject
{
    protected readonly List<int> _acceptedItems = new(4);

    protected GamingScene? _gamingScene;
    protected GamePlay? _gamePlay;
    protected CookwareArmature? mArmature;
    /// <summary>
    /// Null until EnsureOverlay makes it, and again after DestroyEngineObject, hence the null
    /// checks where it is used.
    /// </summary>
    protected UI_KitchenCWLayout? mKitchenCwLayout;
    protected FoodViewInfo? mCookedFood;
    protected CW_STATE _currentState = CW_STATE.IDLE;

    private readonly ViewSounds _sounds = new();

    public string typeName { get; set; } = "Normal";

    public CookwareItem? mCwItem { get; set; }

    /// <summary>The row of the machine's type and level; set as soon as the layout has made the view.</summary>
    public CookwareProperty mCwData { get; private set; } = null!;

    /// <summary>The marker's own view, which has the reach points and is the one that a tap finds.</summary>
    public ReachableItemController? mReachItemController { get; private set; }

    /// <summary>The first of a pair; a single machine is its own.</summary>
    public CookwareController? MainController { get; private set; }

    public CookwareController? PartController { get; private set; }

    public CW_STATE CurrentControllState => _currentState;

    public bool BoostFastCook { get; set; }

    public bool BoostNoBurn { get; set; }

    /// <summary>Where a booster's icon lands, in screen pixels from the top left.</summary>
    public Vector2 FlyIconScreenPos { get; protected set; }

    public Vector2 FlyIcon2ScreenPos { get; protected set; }

    protected List<string> mAnimationFiles => mCwData.animation;

    /// <summary>The box that takes taps for this view.</summary>
    protected virtual BoxCollider? TapBox => Box;

    public static UiComponent CreateUI(UiWorldPanel panel) => WorldOverlay.Show(panel, "kitchen_cw_layout");

    public CookwareArmature? GetArmature() => mArmature;

    public UI_KitchenCWLayout? GetCookwareUILayout() => mKitchenCwLayout;

    /// <summary>
    /// A subset test: true if each of this machine's files is among the given ones, whatever their
    /// order and whatever else is there.
    /// </summary>
    public bool EqualsAnimation(IReadOnlyCollection<string> upgradeAnimations) => mAnimationFiles.TrueForAll(upgradeAnimations.Contains);

    public void SetMainController(CookwareController? controller) => MainController = controller;

    public void SetPartontroller(CookwareController? controller) => PartController = controller;

    /// <summary>Shows the machine outside a level.</summary>
    public virtual bool Init(CookwareProperty cwData, string rest)
    {
        Key = cwData.typeName;
        Build(cwData);
        return true;
    }

    /// <summary>Binds the view to the machine of a level.</summary>
    public virtual bool Init(GamingScene scene, CookwareItem cwItem, string rest)
    {
        _gamingScene = scene;
        _gamePlay = scene.GamePlay;
        Item = mCwItem = cwItem;
        // The marker's view gets the item as well, because a tap finds that view and not this one.
        mReachItemController?.Item = cwItem;
        BoostFastCook = false;
        // These views belong to the earlier binding; if they stayed, a blink event would still
        // reach them.
        mCwAcceptViewItem.Clear();
        mCwAcceptViewPlateItem.Clear();
        mCookedFood = null;
        StopAllSound();
        Build(cwItem.CWData);
        return true;
    }

    /// <summary>False if that skeleton is the one already shown.</summary>
    public virtual bool SetArmature(CookwareProperty cwData)
    {
        // The armature object is kept for the life of the view; only the skeleton in it is
        // replaced.
        mArmature ??= CookwareArmature.Create();
        string path = PlayerManager.Inst.RestDir + mAnimationFiles[0];
        // The path alone is not enough: if no skeleton is there, it is loaded again even for the
        // same path.
        if (mArmature.AnimationPath == path && mArmature.SkeAnimation != null)
        {
            return false;
        }

        mArmature.DestroyObject();
        // The load is not awaited, so true means that it was started, not that SkeAnimation is
        // ready.
        mArmature.AddSkeleton(new SceneObject(cwData.Key, SceneObject), path).Forget();
        return true;
    }

    public virtual void InitUILayout()
    {
        // Needs SetArmature to have run, as mArmature is used without a check. The touch icon
        // follows the object's place raised by the box offset, the rest follows points of the
        // skeleton.
        var overlay = EnsureOverlay();
        var (place, food, clock) = (SceneObject.Position, mArmature!.FoodEnginePoint, mArmature.ClockEnginePoint);
        place.Y += Offset.Y;
        overlay.SetTouchIcon(place.X, place.Y);
        overlay.SetFoodPos(food.X, food.Y);
        overlay.SetTimerPos(clock.X, clock.Y);
        overlay.SetIngPos(mArmature.IngsEnginePoint);
    }

    public virtual void SetHitBox() => Box?.Enabled = true;

    public void DestroyEngineObject()
    {
        mArmature?.DestroyObject();
        GetComponent<UiWorldPanel>()?.Remove();
        // Forgetting the layout along with its panel lets EnsureOverlay build a new one later.
        mKitchenCwLayout = null;
        MainController = null;
    }

    public override void ResetScreenPosition()
    {
        base.ResetScreenPosition();
        // Falls back on the object's own position as long as there is no armature.
        FlyIconScreenPos = ScreenPos(mArmature?.FoodEnginePoint ?? SceneObject.Position).XY();
    }

    public override void OnTouchItem()
    {
        PlayTouchEffect();
        // The icon stays until OnRoleReached or OnStop hides it.
        SetTouchIconState(true);
        CountTapOnThreat();
    }

    public override void OnRoleReached() => SetTouchIconState(false);

    public virtual void SetTouchIconState(bool state) => mKitchenCwLayout?.SetTouchIconVisible(state);

    public virtual void PlayTouchEffect() => TouchScale();

    public override void OnPause(object? param)
    {
        // Whatever the model's state: a tap that is done may still hold the loop of the one beside it.
        _sounds.SetPaused(true);
        mArmature?.OnPause();
        mKitchenCwLayout?.SetPaused(true);
    }

    public override void OnResume()
    {
        _sounds.SetPaused(false);
        mArmature?.OnResume();
        mKitchenCwLayout?.SetPaused(false);
    }

    public override void OnStop()
    {
        base.OnStop();
        SetSpeed(1);
        StopAllSound();
        // A stop may come during a pause, so the armature is resumed here too.
        mArmature?.OnResume();
        SetTouchIconState(false);
        _currentState = CW_STATE.IDLE;
        BoostFastCook = BoostNoBurn = false;
    }

    public override void OnReplay()
    {
        base.OnReplay();
        mArmature?.OnResume();
        _currentState = CW_STATE.IDLE;
    }

    public override void OnOverSpeedMode()
    {
        SetSpeed(mCwItem?.mNewWorkSpeed ?? 1);
        // Only the loops of a working machine are pitched, the same rule that PlayAtCookingPitch
        // keeps when it starts one.
        if (mCwItem?.mCookingWareState == CW_STATE.WORKING)
        {
            _sounds.ApplyPitch();
        }
    }

    /// <summary>
    /// Speeds below 1 are shown as 1: 0.5 gives 1, while 1.5 stays 1.5.
    /// </summary>
    public virtual void SetSpeed(float speed) => mArmature?.SetSpeedScale(Math.Max(speed, 1));

    /// <summary>Leaves the machine empty and at rest.</summary>
    public virtual void ResetArmature()
    {
        OnCWIdle();
        HideProgressBar(true);
        HideFoodItem(true);
        HideAcceptItem(false);
        DestoryPrepareBrokenBar();
    }

    /// <summary>
    /// Returns at once; the sound starts later, and nothing tells the caller when.
    /// </summary>
    public void PlaySound(SoundSource? source, string? soundName, bool loop) => PlayAtCookingPitch(source, soundName, loop).Forget();

    public void StopSound(string? soundName) => _sounds.Stop(soundName);

    public void StopAllSound() => _sounds.StopAll();

    protected UI_KitchenCWLayout EnsureOverlay()
    {
        if (mKitchenCwLayout is null)
        {
            var panel = SceneObject.GetOrAddComponent<UiWorldPanel>();
            // CreateUI has to fill the panel before the layout is made from it.
            CreateUI(panel);
            mKitchenCwLayout = new UI_KitchenCWLayout(panel);
        }

        return mKitchenCwLayout;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mReachItemController = GetComponent<ReachableItemController>();
        SetAudioSource(SceneObject);
    }

    protected override void OnUpdate()
    {
        UpdateProgress();
        // The threat can also end without enough taps. The pattern matches a missing model too, so
        // a gauge never outlasts its machine's threat by more than an update.
        if (_threat != null && mCwItem is not { mIsPrepareBroken: true })
        {
            DestoryPrepareBrokenBar();
        }
    }

    protected override void OnDestroy()
    {
        StopAllSound();
        base.OnDestroy();
    }

    private void Build(CookwareProperty cwData)
    {
        // The order matters: SetArmature reads the animation files from mCwData,
        // ResetScreenPosition reads the food point of the armature, and InitUILayout uses both the
        // armature and Offset.
        mCwData = cwData;
        SceneObject.Name = cwData.typeName;
        Size = SizeOf(Box);
        Offset = Box?.Offset ?? Vector2.Zero;
        RecordRest();
        SetArmature(cwData);
        ResetScreenPosition();
        InitUILayout();
    }

    private async Task PlayAtCookingPitch(SoundSource? source, string? soundName, bool loop)
    {
        int id = await _sounds.Play(source, soundName, loop);
        // The state is read after the wait, so a loop that gets going once the work is over keeps
        // its normal pitch.
        if (loop && mCwItem?.mCookingWareState == CW_STATE.WORKING)
        {
            MediaManager.Inst.SetVoicePitch(id);
        }
    }
}
