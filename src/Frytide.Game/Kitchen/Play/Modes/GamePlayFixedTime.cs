/*
 * Ends a level by the clock: once time has run out no new orders are drawn, but the game finishes
 * only after the remaining customers have gone.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A level that lasts a number of seconds.</summary>
public class GamePlayFixedTime : GamePlayTimed
{
    public override bool IsFinishGame() => HasTimeRunOut && !HasCustomer();

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder) =>
        mOrderGenerator = new OrderGeneratorFixedTime(this, level.max_order, maxSameOrder);

    protected override GameOrder? GenNewOrder() => MayDrawOrder() && !HasTimeRunOut ? DrawOrder() : null;

    protected override void WatchLimits() => CheckIsFinishTime();
}
