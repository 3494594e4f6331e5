namespace Frytide.Game.Lobby.Flow;

/// <summary>A start-up that readies the network and goes straight to the first restaurant.</summary>
public sealed class StartMultiPlayerGame : StartGame
{
    protected override Task LoadConfig()
    {
        _ = HFNetwork.Inst;
        return Task.CompletedTask;
    }

    protected override void Start()
    {
        const string key = RestaurantDataManager.FirstRestaurantKey;
        RestaurantLoader.Start(RestaurantDataManager.GetInstance().GetRestaurantId(key), key);
    }
}

/// <summary>A start-up that goes straight to the player's current restaurant.</summary>
public sealed class StartTesterGame : StartGame
{
    protected override void Start() => RestaurantLoader.Start(PlayerManager.Inst.CurRestId, PlayerManager.Inst.CurRestData!.Key);
}
