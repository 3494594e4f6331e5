namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The dining room's ingredients: the waitress takes them as the chef does hers.</summary>
public class WaiterIngredients(GamePlay gamePlay) : GameIngredients(gamePlay);

/// <summary>The dining room's bin: what the waitress throws away is taken off the earnings.</summary>
public class WaiterGameTrash(GamePlay gamePlay) : GameTrash(gamePlay);

/// <summary>The dining room's machines as the waitress works them; a holding plate hands her its linked machine.</summary>
public class WaiterGameCookwares(GamePlay gamePlay) : GameCookwares(gamePlay)
{
    public override bool OnCharReached(GameCharacter character, ReachableItem item)
    {
        if (character is not WaiterCharacter waiter)
        {
            return base.OnCharReached(character, item);
        }

        if (item is not CookwareItem machine)
        {
            return false;
        }

        if (waiter.handleCookwareItem(machine))
        {
            return true;
        }

        return item is HoldingPlateItem plate && (plate.mOtherItem ?? plate.mMainItem) is { } linked && waiter.handleCookwareItem(linked);
    }
}
