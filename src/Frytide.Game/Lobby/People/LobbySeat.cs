namespace Frytide.Game.Lobby.People;

/// <summary>The way that a seated guest looks.</summary>
public enum SeatOrientations
{
    West,
    East,
}

/// <summary>One chair of the lobby, with its way-points and its spots on the table.</summary>
public sealed class LobbySeat : Component
{
    [SceneField]
    public SeatOrientations SeatOrientation { get; set; }

    [SceneField]
    public int TargetPathPointIndex { get; set; }

    /// <summary>The way-point from which on a guest is drawn among the table's pieces.</summary>
    [SceneField]
    public int CustomerPartPontIndex { get; set; }

    [SceneField]
    public TableFood? FoodContainer { get; set; }

    [SceneField]
    public TableFood? DrinkContainer { get; set; }

    [SceneField]
    public LobbyTable? TargetLobbyTable { get; set; }

    /// <summary>The guest who is walking here, sitting here or standing up.</summary>
    public LobbyCustomer? TargetCustomer { get; private set; }

    public bool Eating { get; set; }

    public bool IsEmpty => TargetCustomer == null;

    public bool IsClear => TargetLobbyTable?.IsClear ?? true;

    public bool CanSit => IsEmpty && TargetLobbyTable is not { HasGarbage: true };

    public void SetCustomer(LobbyCustomer? customer) => TargetCustomer = customer;

    /// <summary>False, and nothing is served, unless the menu has both a dish and a drink for this seat.</summary>
    public bool ShowFoods()
    {
        if (PickFor(FoodContainer) is not { } food || PickFor(DrinkContainer) is not { } drink)
        {
            return false;
        }

        Eating = true;
        FoodContainer?.Show(food);
        DrinkContainer?.Show(drink);
        TargetLobbyTable?.CheckDecorationDisplay();
        return true;
    }

    public void HideFoods()
    {
        Eating = false;
        FoodContainer?.Hide();
        DrinkContainer?.Hide();
        TargetLobbyTable?.CheckDecorationDisplay();
    }

    public void Empty()
    {
        TargetCustomer = null;
        HideFoods();
    }

    public void ForceEmpty() => TargetCustomer?.Leave();

    public void OnPause()
    {
        FoodContainer?.OnPause();
        DrinkContainer?.OnPause();
    }

    public void OnResume()
    {
        FoodContainer?.OnResume();
        DrinkContainer?.OnResume();
    }

    private static Sprite? PickFor(TableFood? spot) =>
        spot == null ? null : LobbyController.GetRandomFoodSprite(spot.CanSpawnedFoodTypes, spot.IgnoreFoodTypes);
}
