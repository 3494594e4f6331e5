namespace Frytide.Game.Lobby.Flow;

/// <summary>A start-up that readies the network and goes straight to the first restaurant.</summary>
public sealed class StartMultiPlayerGame : StartGame
{
    private const string RestKey = "hamburger";

    protected override Task LoadConfig()
    {
        _ = HFNetwork.Inst;
        return Task.CompletedTask;
    }

    protected override void Start() => RestaurantLoader.Start(RestaurantDataManager.GetInstance().GetRestaurantId(RestKey), RestKey);
}

/// <summary>A start-up that goes straight to the player's current restaurant.</summary>
public sealed class StartTesterGame : StartGame
{
    protected override void Start() => RestaurantLoader.Start(PlayerManager.Inst.CurRestId, PlayerManager.Inst.CurRestData!.Key);
}
