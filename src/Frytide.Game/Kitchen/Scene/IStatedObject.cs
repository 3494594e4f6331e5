namespace Frytide.Game.Kitchen.Scene;

/// <summary>A view whose state can be read as a record and set from one.</summary>
public interface IStatedObject
{
    uint StateId { get; set; }

    object GetState();

    /// <summary>A record of another kind is ignored.</summary>
    void UpdateState(object? state);
}
