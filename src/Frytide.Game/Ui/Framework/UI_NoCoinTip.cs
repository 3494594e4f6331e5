namespace Frytide.Game.Ui.Framework;

// PENDING: offers to pay missing coins with gems.
public class UI_NoCoinTip : UIBase
{
    public class UI_NoCoinParams : IUIParams
    {
        public string CoinUrl = "";
        public int CoinCount;
        public int GemCount;
        public Action<int, int>? buyCallback;
    }
}
