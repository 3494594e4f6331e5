/*
 * Carries a customer's earnings and display flags as one mutable object inside the
 * table-collecting events.
 */
namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>What a leaving or paying customer brings.</summary>
public sealed class CustomerLeftInfo(int total, float patience, int hearts, bool hasLike, bool showPay, bool effectWithoutPause)
{
    public int mTotalEarn = total;
    public int mHeartCount = hearts;
    public float mCustomerPatienceValue = patience;
    public bool mIsHaveLike = hasLike;
    public bool mIsShowPay = showPay;
    public bool eftWithoutPause = effectWithoutPause;
    /// <summary>
    /// Not a constructor argument, so it stays false until set afterwards.
    /// </summary>
    public bool mIsDoubleCoin;
}
