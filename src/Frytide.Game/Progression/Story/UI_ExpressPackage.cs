/*
 * Lists one parcel for each item id in ExpressPackageHelper's cache and plays their opening one
 * after another. OnEnable rebuilds the list, OnShown starts the animations on it, and the confirm
 * button stops them and closes the window; hiding then calls the helper's StartAnimation.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>Opens the parcels of the upgrades that have arrived, and has the player sign for them.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_ExpressPackage : UIBase<View_SignPackage>
{
    private const string OpenSound = "common/open_box";

    private readonly List<View_package> _packages = [];

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.CheckButton.Clicked.Set(OnConfirmButtonClick);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // The window is pooled, so the last visit's parcels must go before new ones are added.
        _packages.Clear();
        View.PackageList.RemoveChildren(dispose: true);
        GenerateList();
        HeroinePortrait.Show(View.heroine).Forget();
    }

    protected override void OnShown()
    {
        base.OnShown();
        PlayAnimation();
    }

    protected override void OnHide()
    {
        base.OnHide();
        ExpressPackageHelper.StartAnimation();
    }

    private void GenerateList()
    {
        // Without a cache the window opens with an empty list.
        foreach (var (kind, ids) in ExpressPackageHelper.CompleteItemsIdCache ?? [])
        {
            foreach (int id in ids)
            {
                var package = (View_package)View.PackageList.AddItemFromPool();
                package.decorateIcon.Sprite = QFResManager.Inst.GetImageForItemName(kind, id);
                _packages.Add(package);
            }
        }
    }

    private void PlayAnimation()
    {
        for (int i = 0; i < _packages.Count; i++)
        {
            _packages[i].t0.SetHook("playsound", () => MediaManager.Inst.PlayVoice(OpenSound).Forget());
            // The index is the delay, so the first parcel opens at once and the third after a
            // delay of 2.
            _packages[i].t0.Play(delay: i);
        }
    }

    private void OnConfirmButtonClick()
    {
        _packages.ForEach(package => package.t0.Stop());
        CloseMySelf();
    }
}
