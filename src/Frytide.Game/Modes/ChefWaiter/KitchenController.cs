/*
 * Passes cookware states between a match and the machine views, resolving ids through
 * MachineViews, so a partner's differing id can still reach the matching machine.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The kitchen's machines as a match reads and applies them.</summary>
public class KitchenController(IEnumerable<CookwareController> cookwareControllers) : IKitchenController
{
    private readonly MachineViews _cookwareControllers = new(cookwareControllers);

    public List<int> CookwareIds => _cookwareControllers.Ids;

    public CookwareState? GetCookwareState(int cwId) => _cookwareControllers.Find(cwId)?.WorkingState;

    public void SetCookwareState(int cwId, CookwareState? state)
    {
        // An id that matches no view is ignored, but a null state is still written.
        if (_cookwareControllers.Find(cwId) is { } view)
        {
            view.WorkingState = state;
        }
    }
}
