/*
 * Settles a chef's arrival at the bin: handleTrash decides whether anything is thrown and at what
 * price, the price comes off the earnings, and DispatchHands follows.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>The trash station: what is thrown away is taken off the earnings.</summary>
public class GameTrash(GamePlay gamePlay)
{
    protected readonly GamePlay _gamePlay = gamePlay;

    private Params? _params;

    public void Init(Params parameters) => _params = parameters;

    public void OnStop() => _params?.trashItem?.OnStop();

    public virtual bool OnCharReached(GameCharacter character, TrashItem trash)
    {
        if (!character.handleTrash(trash, out var price))
        {
            return false;
        }

        // A price of zero or less costs nothing, yet the throw still succeeds.
        if (price > 0)
        {
            _gamePlay.DeduMoneyByTrash(price);
        }

        character.DispatchHands();
        return true;
    }

    /// <summary>The level's bin.</summary>
    public sealed record Params(TrashItem? trashItem);
}
