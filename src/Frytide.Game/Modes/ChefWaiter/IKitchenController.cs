namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The kitchen's machines of a running level, as a match reads and applies them.</summary>
public interface IKitchenController
{
    List<int> CookwareIds { get; }

    /// <summary>The view's own record, refilled on each call: keep a copy, not the record.</summary>
    CookwareState? GetCookwareState(int cwId);

    void SetCookwareState(int cwId, CookwareState? state);
}
