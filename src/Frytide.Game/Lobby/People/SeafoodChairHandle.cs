namespace Frytide.Game.Lobby.People;

/// <summary>Shows an extra piece of a chair only while a guest sits on it.</summary>
public sealed class SeafoodChairHandle : Component
{
    [SceneField]
    public LobbySeat? LobbySeat { get; set; }

    [SceneField]
    public SceneObject? Model { get; set; }

    protected override void OnUpdate()
    {
        if (LobbySeat?.TargetCustomer is { } guest)
        {
            Model?.Active = guest.MovementState
                is MovementStates.SitDown or MovementStates.ReadMenu or MovementStates.Eating or MovementStates.EatComplete;
        }
    }
}
