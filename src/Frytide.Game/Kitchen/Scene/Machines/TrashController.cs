/*
 * Shows the bin, its touch icon and its throwing animation. Either Init creates the skeleton and
 * the screen position, but only the one with a scene binds an item and makes the touch icon.
 * RoleThrowItem plays the throw, and when the animation completes OnThrown returns the bin to idle
 * and tells the item that the throw is finished.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The view of the bin.</summary>
public class TrashController : ReachableItemController
{
    protected CookwareArmature? mArmature;
    protected GamingScene? _gamingScene;
    protected UI_TouchIcon? mUITouchIcon;

    public virtual Task<bool> Init(GamingScene scene, TrashItem item, string rest)
    {
        _gamingScene = scene;
        Item = item;
        CreateAnimation(rest);
        ResetScreenPosition();
        // Made once and kept, so another Init doesn't stack a second icon.
        mUITouchIcon ??= CreateTouchUIPanel();
        return Task.FromResult(true);
    }

    public virtual Task<bool> Init(string rest)
    {
        CreateAnimation(rest);
        Size = SizeOf(Box);
        ResetScreenPosition();
        return Task.FromResult(true);
    }

    public virtual void CreateAnimation(string rest) => CreateAnimation(CookwareDataManager.GetInstance().GetTrash(rest));

    public override void OnTouchItem()
    {
        mUITouchIcon?.SetTouchIconVisible(true);
        TouchScale();
    }

    public override void OnRoleReached() => mUITouchIcon?.SetTouchIconVisible(false);

    public override void OnStop()
    {
        base.OnStop();
        mUITouchIcon?.SetTouchIconVisible(false);
    }

    public void RoleThrowItem()
    {
        MediaManager.Inst.PlayVoice(GameDef.SOUND_TRASH).Forget();
        // A throw during a running one only plays the sound. Subscribing again would make
        // OnThrown, and with it ThrowFinish, run twice.
        if (mArmature?.SkeAnimation is { AnimationName: not CW_MOVIE.WORK } skeleton)
        {
            skeleton.Animator.Completed += OnThrown;
            mArmature.ChangeAnimation(CW_MOVIE.WORK);
        }
    }

    protected void CreateAnimation(CookwareProperty? bin)
    {
        // Does nothing if the restaurant data has no bin or a skeleton holder already exists, so
        // Init can be repeated.
        if (mArmature == null && bin != null)
        {
            mArmature = CookwareArmature.Create();
            mArmature.AddSkeleton(new SceneObject(bin.Key, SceneObject), PlayerManager.Inst.RestDir + bin.animation[0]).Forget();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetAudioSource(SceneObject);
    }

    private void OnThrown(SkeletonTrack track)
    {
        // Unsubscribes before the change to idle, or each completed idle animation would count as
        // another throw.
        mArmature!.SkeAnimation!.Animator.Completed -= OnThrown;
        mArmature.ChangeAnimation(CW_MOVIE.IDLE);
        (Item as TrashItem)?.ThrowFinish();
    }
}
