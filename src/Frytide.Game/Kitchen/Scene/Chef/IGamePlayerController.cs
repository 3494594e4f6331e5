namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>A character as a match sees it: read on the device that plays it, written on the other.</summary>
public interface IGamePlayerController
{
    GameRole Role { get; set; }

    PlayerMovement Movement { get; set; }

    string? Animate { get; set; }

    List<int> DressUps { get; set; }

    List<int> RightHoldingItems { get; set; }

    List<int> LeftHoldingItems { get; set; }
}
