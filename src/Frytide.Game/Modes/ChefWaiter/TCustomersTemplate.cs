namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The pool of customer-group views, by customer id.</summary>
public static class TCustomersTemplate
{
    // PENDING: returns the group view of this customer id to its pool, when one is out.
    public static void ReleaseTemplate(int customerId)
    {
    }
}
