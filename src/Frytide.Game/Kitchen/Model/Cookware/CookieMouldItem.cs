/*
 * Holds back cooking until a mould is picked. A successful PutRoleHoldingList raises a flag that
 * puts the moulds on offer and blocks taking items back out. ChooseMould then stores the id and
 * calls AcceptEnd, which cooks the food filed under that id in mMouldMap. Init, OnStop and the
 * start of work drop both choice and flag, so the next load asks again.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>A press that cooks only after the player has chosen a mould, which decides the food.</summary>
public class CookieMouldItem : CookwareItem
{
    private const int NoMould = -1;

    /// <summary>The foods on offer for the loaded ingredients, by mould id.</summary>
    public readonly OrderedDictionary<int, string> mMouldMap = [];

    private int mMouldChoosedId = NoMould;
    private bool mSendShowMouldState;

    public CookieMouldItem()
    {
    }

    public CookieMouldItem(int cookwareId)
        : base(cookwareId)
    {
    }

    public override bool Init(GamePlay gamePlay, CookwareProperty data)
    {
        base.Init(gamePlay, data);
        ForgetChoice();
        mEvtHelper.AddEventListener(GamingUIEventMouldChoosed.EVENT_ID, OnMouldChoosed);
        return false;
    }

    public override void OnStop()
    {
        base.OnStop();
        ForgetChoice();
    }

    public override void OnRoleArrived()
    {
    }

    public override bool PutRoleHoldingList(List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left)
    {
        if (!base.PutRoleHoldingList(held, right, left))
        {
            return false;
        }

        // A further item can change which foods are possible, so a successful load drops any
        // earlier choice.
        mSendShowMouldState = true;
        mMouldChoosedId = NoMould;
        return true;
    }

    public override string TakeMaterialFromCookingWare(List<ReachableItem> held, int capacity, out ReachableItem? taken)
    {
        taken = null;
        return mSendShowMouldState ? "" : base.TakeMaterialFromCookingWare(held, capacity, out taken);
    }

    public override string getMatchFoodKey(int count)
    {
        // Once a mould is chosen the map is left alone, so the id is looked up among the foods
        // that were on offer; an id that is not there gives an empty key, and nothing cooks.
        if (mMouldChoosedId != NoMould)
        {
            return mMouldMap.GetValueOrDefault(mMouldChoosedId, "");
        }

        mMouldMap.Clear();
        foreach (var key in getMatchFoodList(count))
        {
            if (FoodDataManager.Inst.GetFood(key) is { } food)
            {
                mMouldMap[food.mould_id] = key;
            }
        }

        return mMouldMap.Count > 0 ? mMouldMap.GetAt(0).Value : "";
    }

    /// <summary>
    /// The key lookup has to come first: with no mould chosen it still refills mMouldMap for the
    /// items now inside, although the answer is then false.
    /// </summary>
    public override bool AcceptEnd() => getMatchFoodKey(_acceptMap.Count).Length > 0 && mMouldChoosedId != NoMould && base.AcceptEnd();

    public override void CookingwareStartWork()
    {
        base.CookingwareStartWork();
        ForgetChoice();
    }

    public override bool GetShowMouldState() => mSendShowMouldState && mMouldChoosedId == NoMould;

    public void ChooseMould(int mouldId)
    {
        mMouldChoosedId = mouldId;
        AcceptEnd();
        mEvtHelper.DispatchEvent(CookingwareEventMouldHide.Create(this));
    }

    private void OnMouldChoosed(object? evt)
    {
        // The choice may be meant for another machine, so only one whose controller holds this
        // very item counts.
        if (evt is GamingUIEventMouldChoosed choice && choice.CwController?.mCwItem == this)
        {
            ChooseMould(choice.mMouldId);
        }
    }

    private void ForgetChoice()
    {
        mMouldChoosedId = NoMould;
        mSendShowMouldState = false;
    }
}
