namespace Frytide.Game.Ui.Framework;

/// <summary>The sorting orders of screens. Those at Default stack in the order shown, below all others.</summary>
public enum UIDeepEnum : short
{
    Main = 1,
    Default = 10,
    UI_POP_ITEM_UNLOCK_OR_BUY = 100,
    UI_GAME_TITLE = 500,
    UI_GUIDE_MASK = 997,
    UI_GUIDE = 999,
    UI_LOADINGBASE = 1000,
    UI_BLOCK = UI_LOADINGBASE,
    TIP_DEEP = 32761,
    UI_VersionDesc = Max,
    Max = short.MaxValue,
}
