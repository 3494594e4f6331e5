/*
 * Drives the two halves of a machine, a main view and a part, each with its own product. On a tap
 * machine the part borrows the main view's skeleton and overlay, so the main view must have them
 * before the part is set up. Each half then animates its own tap, while the body's animation and
 * working sound belong to both and are left alone here as long as the partner works. With two taps
 * the part uses the second timer and food view; with one tap both halves use the first. Without
 * taps the work cycle is left to CookwareController.
 */
using STYLE = Frytide.Game.Ui.Hud.Overlays.UI_KitchenCWLayout.STYLE;

namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>
/// The view of one half of a machine with two products. On a tap machine both halves share the main view's skeleton and overlay,
/// which keep working for as long as either does.
/// </summary>
public class cw_NoIngMakeDiffController : CookwareController
{
    /// <summary>
    /// Set in both Init methods before the base runs, so that an override called from there already
    /// takes the right branch.
    /// </summary>
    private bool _isTapMachine;

    public cw_NoIngMakeDiffController() => typeName = "NoIngMakeDiff";

    public Vector2 MainSize { get; private set; }

    public Vector3 MainTipPosition { get; private set; }

    /// <summary>The main marker has two boxes, of which the second is its own.</summary>
    protected override BoxCollider? TapBox => IsPart ? Box : SceneObject.GetComponents<BoxCollider>() is [_, var second, ..] ? second : Box;

    /// <summary>
    /// An anotherId below 1 marks the part, which borrows from MainController; any other value
    /// marks the main view.
    /// </summary>
    private bool IsPart => mCwData.anotherId < 1;

    private bool IsTapPart => _isTapMachine && IsPart;

    private bool HasTwoTaps => mCwData.tap_count > 1;

    /// <summary>The second timer, food view and tap skeleton are this view's.</summary>
    private bool IsSecondTap => IsTapPart && HasTwoTaps;

    /// <summary>
    /// With one tap the part gets 1, the same tap as the main half. Only a tap_count of 2 or more
    /// gives it tap 2.
    /// </summary>
    private int Tap => IsSecondTap ? 2 : 1;

    private CookwareController? Partner => IsPart ? MainController : PartController;

    /// <summary>
    /// False when there is no partner. The comparison with this keeps a view from taking its own
    /// work for its partner's.
    /// </summary>
    private bool IsPartnerWorking => Partner != this && Partner?.CurrentControllState == CW_STATE.WORKING;

    /// <summary>
    /// A second animation marks a tap machine. If this record lacks one, the record of its type and
    /// level decides: typeName "Juice" at level 2 is looked up as "JuiceLv2", and an unknown key
    /// gives false.
    /// </summary>
    public static bool IsHaveTapMachine(CookwareProperty cwData) => cwData.animation.Count > 1
        || CookwareDataManager.GetInstance().GetCookware($"{cwData.typeName}Lv{cwData.level}")?.animation.Count > 1;

    public override bool Init(CookwareProperty cwData, string rest)
    {
        _isTapMachine = IsHaveTapMachine(cwData);
        return base.Init(cwData, rest);
    }

    public override bool Init(GamingScene scene, CookwareItem cwItem, string rest)
    {
        _isTapMachine = IsHaveTapMachine(cwItem.CWData);
        base.Init(scene, cwItem, rest);
        var center = CenterOf(TapBox);
        if (IsTapPart)
        {
            mKitchenCwLayout?.SetTouch2Icon(center.X, center.Y);
        }
        else
        {
            mKitchenCwLayout?.SetTouchIcon(center.X, center.Y);
        }

        return true;
    }

    public override void SetHitBox()
    {
        // The order matters: TapBox can be Box itself, which must end up enabled.
        Box?.Enabled = false;
        TapBox?.Enabled = true;
    }

    public override bool SetArmature(CookwareProperty cwData)
    {
        if (IsTapPart)
        {
            var shared = MainController?.GetArmature();
            // The part destroys a skeleton of its own before taking the main view's. The
            // comparison spares the shared one when this runs again, as the main half still draws
            // with it.
            if (mArmature != shared)
            {
                mArmature?.DestroyObject();
            }

            mArmature = shared;
            return true;
        }

        bool isNew = base.SetArmature(cwData);
        // Taps go only onto a new skeleton; on a kept one they would be added a second time.
        if (isNew && _isTapMachine)
        {
            mArmature!.SetMachineSkin(1);
            AddTap(1, mArmature.TapEnginePoint);
            if (HasTwoTaps)
            {
                AddTap(2, mArmature.Tap1EnginePoint);
            }
        }

        return isNew;
    }

    public override void InitUILayout()
    {
        if (IsTapPart)
        {
            mKitchenCwLayout = MainController?.GetCookwareUILayout();
            return;
        }

        base.InitUILayout();
        var overlay = EnsureOverlay();
        overlay.InitWorkTimer2();
        if (_isTapMachine && HasTwoTaps)
        {
            var (clock, food) = (mArmature!.Clock2EnginePoint, mArmature.Food2EnginePoint);
            // The second timer stays hidden until CreateWorkTimerBar2 shows it at the start of
            // work.
            overlay.TimeBar2Visible(false);
            overlay.SetTimer2Pos(clock.X, clock.Y);
            overlay.SetFood2Pos(food.X, food.Y);
        }
    }

    /// <summary>Lets go of the main view's skeleton and overlay before those are destroyed.</summary>
    public void CleanSameArmature() => (mArmature, mKitchenCwLayout) = (null, null);

    public override void ResetScreenPosition()
    {
        // The main box's size and the tip position are kept in MainSize and MainTipPosition first,
        // because a tap machine then overwrites Size and TipPosition with those of the tap's box.
        base.ResetScreenPosition();
        (MainSize, MainTipPosition) = (SizeOf(Box), TipPosition);
        if (!_isTapMachine)
        {
            return;
        }

        if (HasTwoTaps && mArmature != null)
        {
            FlyIcon2ScreenPos = ScreenPos(mArmature.Food2EnginePoint).XY();
        }

        Size = SizeOf(TapBox);
        ItemPosition = TipPosition = ScreenPos(CenterOf(TapBox));
    }

    public override void SetTouchIconState(bool state)
    {
        if (IsTapPart)
        {
            mKitchenCwLayout?.SetTouchIcon2Visible(state);
        }
        else
        {
            base.SetTouchIconState(state);
        }
    }

    /// <summary>
    /// On a tap machine the body belongs to the main view, so a touch on either half scales that
    /// one.
    /// </summary>
    public override void PlayTouchEffect() => (_isTapMachine ? MainController ?? this : this).TouchScale();

    public override void ResetArmature()
    {
        base.ResetArmature();
        // The main half resets both taps at once, since they hang on the one skeleton that it
        // owns.
        if (_isTapMachine && !IsPart)
        {
            mArmature?.ChangePartAnimation(CW_MOVIE.IDLE, 1);
            mArmature?.ChangePartAnimation(CW_MOVIE.IDLE, 2);
        }
    }

    public override void OnCWIdle()
    {
        if (!_isTapMachine)
        {
            base.OnCWIdle();
            return;
        }

        // While the partner works, the body and its sound carry on, and only this half's overlay
        // and tap go idle.
        if (!IsPartnerWorking)
        {
            mArmature?.ChangeAnimation(CW_MOVIE.IDLE);
            StopAllSound();
        }

        if (IsSecondTap)
        {
            mKitchenCwLayout?.InitMachine2Idle();
        }
        else
        {
            mKitchenCwLayout?.InitDefault();
        }

        mArmature?.ChangePartAnimation(CW_MOVIE.IDLE, Tap);
        _currentState = CW_STATE.IDLE;
    }

    public override void OnCWStartWork(string? foodKey, int makeCount, float cookTime)
    {
        if (!_isTapMachine)
        {
            base.OnCWStartWork(foodKey, makeCount, cookTime);
            return;
        }

        BeginWork(foodKey, makeCount, cookTime);
        // The first half to start sets the body moving and plays its sound; the second joins in
        // without restarting either.
        if (!IsPartnerWorking)
        {
            mArmature?.ChangeAnimation(CW_MOVIE.WORK);
            PlaySound(_audioSource, mCwData.audio, loop: true);
        }

        if (IsSecondTap)
        {
            CreateWorkTimerBar2();
        }
        else
        {
            CreateWorkTimerBar();
        }

        // The skin follows the product and the tap follows the machine: a part uses skin 2 on tap
        // 1 if there is one tap, and on tap 2 if there are two. The body takes the skin of the
        // half that started last.
        int skin = IsPart ? 2 : 1;
        mArmature?.SetPartSkin(skin, Tap);
        mArmature?.ChangePartAnimation(CW_MOVIE.WORK, Tap);
        mArmature?.SetMachineSkin(skin);
    }

    public virtual void CreateWorkTimerBar2()
    {
        if (_isTapMachine)
        {
            mKitchenCwLayout?.SetProgress2Style(STYLE.GREEN, STYLE.WORK_BG);
            mKitchenCwLayout?.TimeBar2Visible(true);
        }
    }

    public override void CWFinishCooking(string? foodKey, int count, float burnTime, float freshTime, bool isExFreshMode)
    {
        // The part finishes here, and so does a main half whose partner still works. Only a main
        // half with no working partner goes through the base, which also receives the burn and
        // fresh times.
        if (_isTapMachine && (IsPart || IsPartnerWorking))
        {
            // The food is recorded before it is drawn, as UpdateFoodItem reads what this view has
            // cooked.
            RecordFinishedFood(foodKey, count);
            UpdateFoodItem(false);
            HideProgressBar(false);
            _progressTime = 0;
            _currentState = CW_STATE.GETFOOD;
            PlaySound(null, GameDef.SOUND_CW_WORK_DONE, loop: false);
        }
        else
        {
            base.CWFinishCooking(foodKey, count, burnTime, freshTime, isExFreshMode);
        }

        if (!_isTapMachine)
        {
            return;
        }

        mArmature?.ChangePartAnimation(CW_MOVIE.WORKDONE, Tap);
        // Either half may have started the sound. If the main half starts, the part joins and the
        // main half finishes first, the main half's sound plays on until the part is done, so the
        // last to finish stops both.
        if (!IsPartnerWorking)
        {
            mArmature?.ChangeAnimation(CW_MOVIE.WORKDONE);
            StopSound(mCwData.audio);
            Partner?.StopSound(Partner.mCwData.audio);
        }
    }

    public override void UpdateFoodItem(bool fresh)
    {
        if (!IsSecondTap)
        {
            base.UpdateFoodItem(false);
        }
        else if (CookedFoodData is { } food)
        {
            mKitchenCwLayout?.SetFood2View(food, mCookedFood!.Count, mCookedFood.BurntDish);
        }
    }

    public override void HideFoodItem(bool destroy)
    {
        if (IsSecondTap)
        {
            // The shared overlay stays, so only its second food picture is hidden, and mCookedFood
            // is kept without its food.
            mKitchenCwLayout?.HideFood2Item();
            mCookedFood?.food = null;
        }
        else
        {
            base.HideFoodItem(false);
        }
    }

    public override void HideProgressBar(bool destroy)
    {
        if (IsSecondTap)
        {
            mKitchenCwLayout?.TimeBar2Visible(false);
        }
        else
        {
            base.HideProgressBar(destroy);
        }
    }

    public override void UpdateCWTime(float value)
    {
        if (IsSecondTap)
        {
            mKitchenCwLayout?.UpdateTime2(value);
        }
        else
        {
            base.UpdateCWTime(value);
        }
    }

    /// <summary>
    /// Hangs the second animation file on the body as "tap01" or "tap02", so mAnimationFiles needs
    /// at least two entries. The tap wears the skin of its own number until OnCWStartWork chooses
    /// one by product.
    /// </summary>
    private void AddTap(int tap, Vector3 at)
    {
        mArmature!.AddPartSkeleton(new SceneObject($"tap0{tap}"), PlayerManager.Inst.RestDir + mAnimationFiles[1], at.XY(), tap);
        mArmature.SetPartSkin(tap, tap);
    }
}
