/*
 * Sets up the UI toolkit and loads its packages. Init hooks the manager's ticks into the engine
 * loop, fills in the toolkit's settings, loads the common packages side by side and, once all are
 * in, sets the package branch from the current language. LoadUIPackage does the work for each
 * package and can also be called with a loader of the caller's own. Sounds that the toolkit asks
 * for go through PlaySound, without the toolkit waiting for them.
 */
namespace Frytide.Game.Ui.Framework;

public sealed partial class UIManager
{
    private const string BuiltInPackage = "UI/InternalResources";
    private const string DefaultFont = "Source QFFont";
    private const float ModalAlpha = 0.7f;

    /// <summary>
    /// Mixed case does no harm here, because LoadUIPackage lowers each name.
    /// </summary>
    private static readonly string[] CommonPackages =
    [
        "group_common/ui/common",
        "group_common/ui/common/GameBegins/GameBegins",
        "group_common/ui/music/sound",
        "group_common/ui/restaurant/main/main",
        "group_common/ui/kitchen/GamingUI/GamingUI",
        "group_common/ui/kitchen/KitchenUI/KitchenUI",
        "group_common/ui/kitchen/recipeMenu/recipeMenu",
        "group_common/ui/common/shop/shop",
        "group_common/ui/common/EnergySystem/EnergySystem",
        "group_common/ui/common/fashion/fashion",
        "group_common/ui/common/RankingList/RankingList",
        "group_common/ui/kitchen/GamingUIWaiter/GamingUIWaiter",
        "group_common/ui/Restaurant/NewTask/NewTask",
        "group_common/ui/Restaurant/Achievement/Achievement",
        "group_common/ui/Restaurant/Quest/Quest",
        "group_common/ui/Restaurant/Signin/Signin",
        "group_common/UI/Common/PrizeWheel/PrizeWheel",
        "group_common/ui/common/Bank/Bank",
        "group_common/ui/Restaurant/Settings/Settings",
        "group_common/ui/Restaurant/StoryProcess/StoryProcess",
        "group_common/ui/common/RateMe/RateMe",
        "group_common/ui/Restaurant/FoodTruck/FoodTruck",
    ];

    public IResLoader ResLoader => QFResManager.Inst.GlobalResLoader;

    public async Task Init()
    {
        var hub = EngineLifeCycleKit.Inst;
        hub.AddUpdate(Update);
        hub.AddFixedUpdate(FixedUpdate);
        hub.AddLateUpdate(LateUpdate);

        UiStage.SetDesignSize(UIGlobalConfig.UIDesignX, UIGlobalConfig.UIDesignY);
        UiConfig.DefaultFont = DefaultFont;
        UiConfig.ModalColor = Color.Black.WithAlpha(ModalAlpha);
        UiConfig.TextLookup = Localization_UIProperty.Text;
        UiConfig.PlaySound = address => PlaySound(address).Forget();
        UiConfig.ButtonSound = GameDef.SOUND_BUTTON_CLICK;

        // Starts every load before waiting for one. If any fails, WhenAll throws and the branch is
        // not set.
        var loads = Array.ConvertAll(CommonPackages, name => LoadUIPackage(name));
        // Runs beside the package loads; Init does not wait for it.
        Precheck.DownloadMainGiftPackageResources().Forget();
        await Task.WhenAll(loads);
        SetUIPackageBranch();
    }

    /// <summary>Adds a package by its description; the toolkit reads its components and pictures when they are first needed.</summary>
    public async Task LoadUIPackage(string name, IResLoader? rLoader = null)
    {
        var loader = rLoader ?? EngineLifeCycleKit.Inst.SceneObject.GetResLoader();
        // The lowered name is both the package's key and the stem of its file:
        // "group_common/ui/common/Bank/Bank" is read from "group_common/ui/common/bank/bank_pkg".
        var address = name.ToLowerInvariant();
        var description = await loader.LoadAssetAsync<TextFile>($"{address}_pkg")
            ?? throw new FileNotFoundException($"There is no UI package at {address}.");
        // Reading ahead is not awaited, so the returned task can end before it does. The
        // description is released only after its text has been handed over.
        UiPackage.Add(address, description.Text).ReadAhead().Forget();
        loader.ReleaseAsset(description);
    }

    public void UnloadPackage(string name) => UiPackage.Remove(name);

    /// <summary>
    /// Takes the language as it is at the call, so a change of language needs another call.
    /// </summary>
    public void SetUIPackageBranch() => UiPackage.Branch = Language.CurrentLanguage.Value;

    /// <summary>Installs the current language's table of package strings, if the game has one.</summary>
    public void RefreshLocalization() =>
        UiPackage.SetStringTable(ResLoader.LoadAsset<TextFile>($"DB/UI/{Language.CurrentLanguage.Value}.xml")?.Text);

    private async Task PlaySound(string address)
    {
        // A missing clip throws inside the task, so the failure reaches Forget and not the
        // toolkit's call.
        var clip = await ResLoader.LoadAssetAsync<SoundClip>(address) ?? throw new FileNotFoundException($"There is no sound {address}.");
        await MediaManager.Inst.PlayVoice(clip);
    }
}
