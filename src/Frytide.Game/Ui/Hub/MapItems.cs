/*
 * Draws the world map's skeleton layers, restaurant buildings and area-menu entries. A container
 * item loads a skeleton into its UI shape, and the restaurant item builds on it, turning an unlock
 * state into a controller page and a looping animation. ChangeSkeletonGraphic has to run before
 * ChangeAnimation or ChangeState, because without a loaded skeleton the animation request is
 * dropped. Area entries work apart from these and copy their unlock result to the view on request.
 */
namespace Frytide.Game.Ui.Hub;

/// <summary>Holds one animated layer or building of the world map.</summary>
internal class MapSkeletonContainerItem(string id, UiShape uiGraph)
{
    private const float PixelsPerUnit = 100;

    private string? _skeletonAnimationPath;
    private SkeletonView? _skeletonAnimation;

    public string ID { get; } = id;

    public void ChangeSkeletonGraphic(string path, float x, float y, float scale)
    {
        // The same path only moves and rescales the shape, so a running animation isn't reloaded.
        if (path != _skeletonAnimationPath)
        {
            _skeletonAnimationPath = path;
            _skeletonAnimation = LoadAnimation(path);
        }

        uiGraph.Scale = new Vector2(scale * PixelsPerUnit);
        uiGraph.SetPosition(x, y);
    }

    public void ChangeAnimation(string name, bool loop)
    {
        // Asking for the animation already playing does nothing, so a repeated state doesn't
        // restart its loop.
        if (_skeletonAnimation is { } view && view.AnimationName != name)
        {
            view.Play(name, loop);
        }
    }

    private SkeletonView LoadAnimation(string name)
    {
        var asset = QFResManager.Inst.MapSkeletonDataAsset(name) ?? throw new KeyNotFoundException($"No map skeleton {name}.");
        var view = SkeletonView.Create(asset);
        uiGraph.Hold(view.SceneObject);
        return view;
    }
}

/// <summary>A restaurant's building on the world map.</summary>
internal sealed class MapRestaurantItem(int restId, View_SwitchRestButton button)
    : MapSkeletonContainerItem(FormattableString.Invariant($"{restId}"), button.SkeletonContainer)
{
    public const int Locked = 0;
    public const int Unlocked = 1;

    public int RestId { get; } = restId;

    public View_SwitchRestButton ButtonItem { get; } = button;

    public int UnlockState { get; private set; }

    public void ChangeState(int state)
    {
        // The state doubles as the page index of c1, so the two constants must keep matching that
        // controller's page order.
        ButtonItem.c1.SelectedIndex = UnlockState = state;
        ChangeAnimation(state == Unlocked ? "ani1" : "ani0", loop: true);
    }
}

/// <summary>An entry of the world map's area menu; without a row it stands for what is still to come.</summary>
internal sealed record MapArea(WorldMapProperty? Config, View_AreaItem AreaItem)
{
    private const string ComingSoonIconName = "comingsoon";

    /// <summary>
    /// Worked out once, at construction: one unlocked restaurant is enough, and a missing row gives
    /// false. A restaurant unlocked later shows only through a new MapArea.
    /// </summary>
    public bool Unlocked { get; } = Config?.IncludeRestaurants.Exists(DBGameRecord.Model.IsRestaurantUnlocked) == true;

    public void RefreshAreaItemDisplay()
    {
        AreaItem.Touchable = Unlocked;
        AreaItem.c1.SelectedPage = Unlocked ? "unlocked" : "locked";
        AreaItem.restIcon.Url = $"ui://Map/{Config?.AreaIconName ?? ComingSoonIconName}";
        AreaItem.restIcon.Grey = Config is not null && !Unlocked;
        AreaItem.Text = Localization_UIProperty.Text(Config?.AreaNameKey ?? "ComingSoon2");
    }
}
