namespace Frytide.Game.Character;

public sealed class RemoteFashionSuits : Singleton<RemoteFashionSuits>
{
    public void Check()
    {
        // PENDING: reads the forbidden suits from the remote configuration.
    }

    // PENDING: false for a forbidden suit.
    public bool IsValidSuit(string suitKey) => true;
}
