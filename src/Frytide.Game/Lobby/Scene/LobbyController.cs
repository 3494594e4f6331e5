/*
 * Steers a lobby's guests, its optional cars and its two sound loops through the same life cycle.
 * The constructor attaches and initialises the controllers; Run starts them and goes on to Show,
 * after which Hide, Pause and Resume treat movement and sound together. Shutdown and DestroyItems
 * both stop the sounds, but the first shuts the controllers down and the second stops them
 * immediately. The rain loop depends on the restaurant's weather, the crowd loop on the number of
 * guests indoors.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>Runs the life of a lobby as one: its guests, cars, weather and sounds.</summary>
public sealed class LobbyController
{
    public const string rainSoundPath = "lobby/weather_rain";
    public const string lobbybgmPath = "lobby/lobby_backgroundmusic";

    private const int QuietCrowd = 2;
    private const int LastTidyLevel = 8;
    private const string DebrisMenu = "bank_function_BoosterDebris";

    private readonly Restaurant m_Restaurant;
    private readonly LobbyCustomersController m_LobbyCustomersController;
    private readonly LobbyCarController? m_LobbyCarController;
    private readonly SoundLoop _crowd = new(lobbybgmPath);
    private readonly SoundLoop _rain = new(rainSoundPath);

    public LobbyController(Restaurant restaurant)
    {
        m_Restaurant = restaurant;
        m_LobbyCustomersController = restaurant.SceneObject.GetOrAddComponent<LobbyCustomersController>();
        m_LobbyCustomersController.Init(restaurant);
        // Without cars the field stays null, which is why later calls use the conditional
        // operator.
        if (restaurant.EnableCarController)
        {
            m_LobbyCarController = restaurant.SceneObject.GetOrAddComponent<LobbyCarController>();
            m_LobbyCarController.Init(restaurant);
        }
    }

    public int lobbybgmSoundCacheId => _crowd.SoundId;

    public int weatherSoundCacheId => _rain.SoundId;

    public static Sprite? GetRandomFoodSprite(List<string> categories, List<int> ignored)
    {
        // A missing restaurant counts as an empty menu, and OfType drops foods that the lookup did
        // not find. If nothing fits the categories outside the ignored ids, the result is null, so
        // callers must handle having no sprite.
        var menu = RestaurantDataManager.GetInstance().GetRestaurant(PlayerLevelManager.Inst.mRestKey)?.food_list ?? [];
        var foods = menu.Select(FoodDataManager.Inst.GetFood).OfType<FoodProperty>()
            .Where(food => categories.Contains(food.category) && !ignored.Contains(food.Id)).ToList();
        return foods.PickOne() is { } picked ? QFResManager.Inst.FoodAtlasSprite(picked) : null;
    }

    public void Run()
    {
        m_LobbyCustomersController.Run();
        m_LobbyCarController?.Run();
        Show();
    }

    public void Show()
    {
        m_LobbyCustomersController.Show();
        m_LobbyCarController?.Show();
        ResumeSound();
    }

    public void Hide()
    {
        m_LobbyCustomersController.Hide();
        m_LobbyCarController?.Hide();
        PauseSound();
    }

    public void Pause()
    {
        m_LobbyCustomersController.Pause();
        m_LobbyCarController?.Pause();
        PauseSound();
    }

    public void Resume()
    {
        m_LobbyCustomersController.Resume();
        m_LobbyCarController?.Resume();
        ResumeSound();
    }

    public void Shutdown()
    {
        m_LobbyCustomersController.Shutdown();
        m_LobbyCarController?.Shutdown();
        StopSound();
    }

    public void DestroyItems()
    {
        m_LobbyCustomersController.StopImmediately();
        m_LobbyCarController?.StopImmediately();
        StopSound();
    }

    public void StopSound()
    {
        StopWeatherSound();
        StopLobbyBgmSound();
    }

    public void PauseSound()
    {
        _rain.Pause();
        _crowd.Pause();
    }

    public void ResumeSound()
    {
        // The rain is played only if it is raining now, since the weather may have changed during
        // the pause. The crowd is merely resumed; CheckLobbySound is what starts it.
        PlayWeatherSound();
        _crowd.Resume();
    }

    public void PlayWeatherSound()
    {
        if (m_Restaurant.CurrentWeatherType == WeatherTypes.Rain)
        {
            _rain.Play();
        }
    }

    public void StopWeatherSound() => _rain.Stop();

    public void StopLobbyBgmSound() => _crowd.Stop();

    public void CheckLobbySound()
    {
        // Three guests indoors start the crowd, two or fewer pause it. It is paused rather than
        // stopped, as the number can rise again.
        if (GetIndoorCustomerQuantity() > QuietCrowd)
        {
            _crowd.Play();
        }
        else
        {
            _crowd.Pause();
        }
    }

    /// <summary>
    /// Guests still outside, or not enabled, do not count towards the crowd sound.
    /// </summary>
    public int GetIndoorCustomerQuantity() => m_LobbyCustomersController.CurrentCustomers.Count(guest => guest.Enable && guest.Indoor);

    public void ChangeWeather()
    {
        // The weather is set first because PlayWeatherSound reads it. The old loop is then
        // stopped, and starts again only if the new weather is rain.
        m_Restaurant.ChangeWeather((WeatherTypes)Rng.Range((int)WeatherTypes.Sunny, Enum.GetValues<WeatherTypes>().Length));
        StopWeatherSound();
        PlayWeatherSound();
    }

    public void SpawnGarbage(bool force)
    {
        // In the first restaurant garbage begins at level 9; later restaurants have it at any
        // level. The force flag is only passed on and does not get round this condition.
        if (PlayerManager.Inst.MaxRestId > 1 || PlayerManager.Inst.OpenLevelWithMode(1, RestMode.Restaurant) > LastTidyLevel)
        {
            m_LobbyCustomersController.SpawnGarbage(force);
        }
    }

    public void SpawnAcquireFragmentCustomer()
    {
        // Ends in an ad offer, so a loaded video is required besides the menu unlock and a valid
        // FreeBDManager; if one is missing, no guest is sent.
        if (DBGameRecord.Model.GetMenuUnlock(DebrisMenu) && FreeBDManager.Instance.IsValid && AdsManager.Inst.IsVideoLoaded())
        {
            m_LobbyCustomersController.SpawnPackageCustomer();
        }
    }
}
