namespace Frytide.Game.Lobby.Scene;

/// <summary>The lobby's weather.</summary>
public enum WeatherTypes
{
    Unknown,
    Sunny,
    Rain,
}

/// <summary>What a weather does to an object besides showing or hiding it.</summary>
public enum WeatherModifyAction
{
    OnlyVisible,
    Color,
}

/// <summary>How a restaurant looks in one weather.</summary>
public sealed class RestaurantWeatherModify
{
    [SceneField]
    public WeatherTypes WeatherType { get; set; }

    [SceneField]
    public List<WeatherModifyCell> WeatherModifyCells { get; set; } = [];
}

/// <summary>Objects that a weather shows, hides or tints alike.</summary>
public sealed class WeatherModifyCell
{
    [SceneField]
    public WeatherModifyAction WeatherModifyAction { get; set; }

    [SceneField]
    public List<SceneObject> TargetSceneObjects { get; set; } = [];

    [SceneField]
    public bool Active { get; set; } = true;

    [SceneField]
    public Color TargetColor { get; set; } = Color.White;

    public void Apply()
    {
        foreach (var target in TargetSceneObjects)
        {
            target.Active = Active;
            if (WeatherModifyAction == WeatherModifyAction.Color)
            {
                target.GetComponent<SpriteRenderer>()?.Color = TargetColor;
            }
        }
    }
}
