namespace Frytide.Tools.Autoplay;

/// <summary>Turns the bot's choices into clicks on a kitchen that is on screen.</summary>
/// <param name="isHurried">Runs for food that is about to burn (<see cref="KitchenBot"/>).</param>
/// <param name="savesSpares">Takes out food about to burn that no guest waits for (<see cref="KitchenBot"/>).</param>
public sealed class PointerChef(GamingScene scene, bool isHurried = true, bool savesSpares = true)
{
    /// <summary>Gives the player each of the restaurant's machines at that level, or as near to it as they come.</summary>
    public static void OwnAllMachines(string restaurant, int level)
    {
        var cookware = CookwareDataManager.GetInstance();
        foreach (string type in cookware.GetRestCookwares(restaurant)!.Keys)
        {
            PlayerManager.Inst.DBUpgradeMapObj!.Model.SetLevel(type, Math.Min(level, cookware.GetCookwareNormalCount(type)));
        }
    }

    /// <summary>The screen point to click now, or null to wait.</summary>
    public Vector2? NextClick()
    {
        if (!scene.GamePlay.IsRunning || scene.CharController.HasErrands || new KitchenBot(scene.GamePlay, isHurried, savesSpares).NextTap() is not { } item)
        {
            return null;
        }

        // What a customer leaves behind is picked up with a tap on its seat.
        var target = item is TableItem left ? scene.GamePlay.CustomerSeatList.Find(seat => seat.TableItem == left) ?? item : item;
        var view = scene.KitchenLayout.AllReachItems.Find(view => view.Item == target)
            ?? throw new InvalidOperationException($"{item.Key} is part of the level but not of the kitchen.");
        var box = view.SceneObject.GetComponents<BoxCollider>().Find(box => box.Enabled);
        return box == null ? null : Camera.Main!.WorldToScreen(box.WorldBounds.Center);
    }
}
