namespace Frytide.Game.Kitchen.Scene.Seats;

/// <summary>An optional view on a seat's gift spot that follows the item lying there. The bubble draws the item itself.</summary>
public class TableItemController : QFEventComponent
{
    protected CustomerSeat? mSeat;
    protected GamingScene? _gamingScene;
    protected ReachableGiftController? _giftController;
    protected int mSortLayerId;

    public virtual void Init(GamingScene scene, CustomerSeat seat, ReachableGiftController giftController, int sortLayerId)
    {
        (_gamingScene, mSeat, _giftController, mSortLayerId) = (scene, seat, giftController, sortLayerId);
        giftController.mCamera = Camera.Main;
    }

    public virtual void InitAnimation() => AddEventListener(CustomerSeatEventBlinkTableItem.EVENT_ID, OnBlinkTableItem);

    public void OnBlinkTableItem(object? evt)
    {
        if (evt is CustomerSeatEventBlinkTableItem blink && blink.tableItem == mSeat?.TableItem)
        {
            BlinkItem(blink.fadeVal);
        }
    }

    public virtual void BlinkItem(float fadeVal) { }

    public virtual void OnColloctItem() => onDestory();

    public virtual void OnDisappear() => onDestory();

    public virtual void onDestory() => mEvtHelper?.Clear();
}

/// <summary>A table item that blinks before it goes.</summary>
public abstract class BlinkingTableItemController : TableItemController
{
    public override void Init(GamingScene scene, CustomerSeat seat, ReachableGiftController giftController, int sortLayerId)
    {
        base.Init(scene, seat, giftController, sortLayerId);
        InitAnimation();
    }
}

/// <summary>More time or more customers.</summary>
public class TableItem_ExternLevController : BlinkingTableItemController;

/// <summary>A generous tip.</summary>
public class TableItem_RichMoneyController : BlinkingTableItemController;

/// <summary>The answer to a secret order.</summary>
public class TableItem_RiddleAnswerController : BlinkingTableItemController;

/// <summary>A dish left behind.</summary>
public class TableItem_FoodController : TableItemController;

/// <summary>Litter.</summary>
public class TableItem_GarbageController : TableItemController;

/// <summary>A heart.</summary>
public class TableItem_LikeHeartController : TableItemController;

/// <summary>A repair kit, whose view outlives its collection.</summary>
public class TableItem_RepairController : BlinkingTableItemController
{
    public TweenSequence? mTweenerEffect { get; set; }

    public override void OnColloctItem() { }

    public override void onDestory()
    {
        mTweenerEffect?.Kill(complete: true);
        base.onDestory();
    }
}

/// <summary>How an effect on a table is turned.</summary>
public sealed class TableItemDBEffectView
{
    public const string EFFECT_PATH = "effects/Gaming/";

    public Vector3 mGlobleLocalEulerAngles { get; private set; }

    public static TableItemDBEffectView Create(float localAngle_x, float localAngle_y, float localAngle_z) =>
        new() { mGlobleLocalEulerAngles = new Vector3(localAngle_x, localAngle_y, localAngle_z) };

    public bool Init(float localAngle_x, float localAngle_y, float localAngle_z)
    {
        mGlobleLocalEulerAngles = new Vector3(localAngle_x, localAngle_y, localAngle_z);
        return true;
    }
}
