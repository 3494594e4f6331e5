namespace Frytide.Game.Kitchen.Scene;

// PENDING: the view of one piece of cookware.
public class CookwareController : Component
{
    public CookwareItem? mCwItem;
}
