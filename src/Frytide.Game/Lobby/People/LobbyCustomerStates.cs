namespace Frytide.Game.Lobby.People;

/// <summary>What a person in the lobby has come for.</summary>
public enum CustomerTypes
{
    Normal,
    NotEater,
    Passerby,

    /// <summary>Offers booster debris for watching a video.</summary>
    Package,
}

/// <summary>What a person in the lobby is doing.</summary>
public enum MovementStates
{
    Idle,
    Moving,
    SitDown,
    Stroll,
    ReadMenu,
    Eating,
    EatComplete,
    SitUp,
    Pay,
    Touching,
    PackageMoving,
    PackageDisplaying,
    TakeUmbrella,
}

/// <summary>What a person's present route is for.</summary>
public enum CustomerTargetStates
{
    Start,
    EnterStroll,
    Seat,
    LeaveStroll,
    Leave,
}
