namespace Frytide.Game.Tutorial.Panel;

/// <summary>Lies under the guide panel and catches the taps that go through its hole.</summary>
[UIWidget(Depth = UIDeepEnum.UI_GUIDE_MASK, Pool = true, IgnoreBack = true, DontDestroyOnLoad = true)]
public sealed class UI_GuideMaskLayer : UIBase<View_MaskTouchLayer>
{
    protected override void OnInit(IUIParams? p) => View.Name = nameof(UI_GuideMaskLayer);
}

/// <summary>Lies over the guide panel and swallows every tap while the hole closes in.</summary>
[UIWidget(Depth = UIDeepEnum.UI_BLOCK, Pool = true, IgnoreBack = true, DontDestroyOnLoad = true)]
public sealed class UI_GuideBlockLayer : UIBase<View_GuideBlockLayer>;
