namespace Frytide.Game.Character;

// PENDING: decides which suits are on sale.
public sealed class FashionManager : Singleton<FashionManager>
{
    public static readonly List<string> PresentSuitList = ["Teyla031", "Teyla032", "Teyla033"];

    public List<string> OnSaleList { get; } = [];
}
