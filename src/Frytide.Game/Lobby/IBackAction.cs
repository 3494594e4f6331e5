namespace Frytide.Game.Lobby;

/// <summary>Something that waits in the lobby's queue for its turn on the screen.</summary>
public interface IBackAction
{
    /// <summary>Higher goes first.</summary>
    int SortingWeight { get; }

    bool Finished { get; set; }

    Type UIType { get; set; }

    void Execute();
}
