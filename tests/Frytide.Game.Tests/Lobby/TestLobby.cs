/*
 * Gives lobby tests a running game and short ways to reach its parts. The constructor boots the
 * host, skips the prologue, runs the caller's preparation and then loads, in that order, so a test
 * starts with the restaurant shown. The static members look up the live objects at each call and
 * so follow a reload, but they need a current restaurant or camera.
 */
namespace Frytide.Game.Tests.Lobby;

/// <summary>The booted game, brought into the first restaurant's lobby with no screen over it.</summary>
public sealed class TestLobby
{
    /// <param name="prepare">Changes the save before the restaurant loads.</param>
    public TestLobby(int seed = 1, Action? prepare = null, string? folder = null)
    {
        Host = BootedGame.Start(folder, seed: seed);

        // A new player would be taken through the prologue and on to the kitchen.
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_FIRST_START_GAME);
        prepare?.Invoke();
        Load();
    }

    public static RestaurantController Root => RestaurantController.I!;

    public static Restaurant Diner => Root.CurrentRestaurant!;

    /// <summary>
    /// FindAll builds a new list, so a caller's copy does not gain or lose guests later; guests
    /// that are not enabled are left out.
    /// </summary>
    public static List<LobbyCustomer> People => Diner.GetComponent<LobbyCustomersController>()!.CurrentCustomers.FindAll(p => p.Enable);

    public static float CameraY => Camera.Main!.SceneObject.Position.Y;

    public HeadlessHost Host { get; }

    public static void BuyAllDecorations() =>
        DecorateProperty.ReadList().ForEach(row => DBUpgradeMapBase.Model(1)!.GetOrCreateMapData(row.Key)!.level = 1);

    public static string Playing(Component owner) => owner.SceneObject.GetComponentInChildren<SkeletonView>(true)!.AnimationName;

    /// <summary>
    /// Can be called again to load anew. The callback marks the restaurant as shown, but the
    /// loading screen may still be up then, so its closing is awaited too.
    /// </summary>
    public void Load()
    {
        bool shown = false;
        Assert.True(SwitchRestaurantUtility.ChangePlayerRestaurant(-1, () => shown = true));
        Host.StepUntil(() => shown, 120, "the restaurant to load");
        Host.WaitUntilClosed<UI_FullScreenLoading>();
        Root.ChangeControllerValid(true);
    }

    public void Click(SceneObject target, float above = 0)
    {
        // The offset is added in world units before the projection to the screen: a target at (3,
        // 1) with 0.5 above is clicked at (3, 1.5).
        Host.Click(Camera.Main!.WorldToScreen(target.Position.XY() + new Vector2(0, above)));
        Host.Step();
    }

    public LobbyCustomer WaitForGuest(Predicate<LobbyCustomer> condition, string what)
    {
        Host.StepUntil(() => People.Exists(condition), 600, what);
        // No frame passes between the wait and this search, so the guest who met the condition is
        // still there to be found.
        return People.Find(condition)!;
    }
}
