namespace Frytide.Game.Character;

/// <summary>What the suit page asks of the dress-up screen.</summary>
public interface SuitDelegate
{
    IResLoader ViewResLoader { get; }

    void SwitchSuitType(int type);

    Task<bool> TrySuit(string key);

    void WearSuit(string key);
}
