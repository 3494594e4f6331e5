/*
 * Shows one decoration of the lobby according to whether the player owns it. Init must come first:
 * it reads the table row and the bought level, then shows or hides the pieces. Skeletons are
 * loaded on first display, each piece choosing its path by AnimationIndex. PlayDecorateAnimation
 * plays the set-up of a chosen decoration, and the preview icon is loaded separately when it is to
 * be shown. OnUpdate turns presses in the lobby into a piece's click effect or a visit to the
 * shop.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>The place of one decoration: shows its pieces once it is bought, and before that perhaps an icon leading to the shop.</summary>
public sealed class LobbyDecorateController : Component
{
    private const string PreviewSkeleton = "group_common/Animation/Decoration_icon/decoration_icon";

    private DecorateProperty? _decorateProperty;
    private bool _animationLoaded;
    private SkeletonView? _previewAnimation;

    [SceneField]
    public int decorateItemID { get; set; }

    [SceneField]
    public SceneObject? previewPoint { get; set; }

    [SceneField]
    public List<LobbyDecoration> LobbyDecorations { get; set; } = [];

    public bool Unlocked { get; private set; }

    public static string GetDecorateAnimationPath(int restId, string path) =>
        $"{RestaurantDataManager.GetInstance().GetRestaurantKey(restId)}/Decoration/{path}";

    public static void OnClicked(LobbyDecoration piece) => piece.PlayClickedEffect();

    public void Init()
    {
        _decorateProperty = DecorateProperty.Read(decorateItemID);
        // A missing row or upgrade record leaves the decoration locked, as comparing null with 0
        // gives false.
        Unlocked = _decorateProperty != null && PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(_decorateProperty.Key, true) > 0;
        if (Unlocked)
        {
            PlayNormalAnimation();
        }
        else
        {
            // Hiding does not load the skeletons, so a locked decoration costs nothing until it is
            // displayed.
            PlayHideAnimation();
        }

        HidePreviewIcon();
    }

    public void PlayNormalAnimation()
    {
        LoadDecorationAnimation();
        LobbyDecorations.ForEach(piece => piece.PlayDefaultAnimation());
        SceneObject.Active = true;
    }

    public void PlayHideAnimation() => LobbyDecorations.ForEach(piece => piece.HideAnimation());

    public void PlayDecorateAnimation(int decorateId)
    {
        // The icon is hidden whichever decoration was chosen; only the one with the matching id
        // goes on to play its set-up.
        HidePreviewIcon();
        if (_decorateProperty?.Id == decorateId)
        {
            LoadDecorationAnimation();
            LobbyDecorations.ForEach(piece => piece.PlayAnimation(LobbyDecoration.SetUp, loop: false));
            SceneObject.Active = true;
        }
    }

    public void LoadDecorationAnimation()
    {
        // Before Init, or without paths in the row, this returns with the flag unset, so a later
        // call can still load.
        if (_animationLoaded || _decorateProperty is not { AnimationPath: { } paths } row)
        {
            return;
        }

        // Set before the loop, so a skeleton that is not found is not requested again, and the
        // other pieces are not initialised twice.
        _animationLoaded = true;
        // With two paths, indices 0 and 1 are loaded and a piece with index 2 is passed over.
        foreach (var piece in LobbyDecorations.Where(piece => piece.AnimationIndex < paths.Count))
        {
            string address = QFResManager.DIR_REST + GetDecorateAnimationPath(row.restaurantId, paths[piece.AnimationIndex]);
            if (QFResManager.Inst.RestSkeletonDataAsset(address) is { } skeleton)
            {
                piece.Init(SkeletonView.AddTo(piece.SceneObject, skeleton), row);
            }
        }
    }

    public void LoadPreviewIconAnimation()
    {
        // The field is filled only on success, so a missing icon is tried again at the next
        // showing, while a loaded one is reused.
        if (_previewAnimation == null && previewPoint != null && QFResManager.Inst.CommonSkeletonDataAsset(PreviewSkeleton) is { } icon)
        {
            _previewAnimation = SkeletonView.AddTo(previewPoint, icon);
            _previewAnimation.Animator.DefaultMix = 0;
            _previewAnimation.Play("act0", loop: true);
        }
    }

    public void ShowPreviewIcon()
    {
        LoadPreviewIconAnimation();
        previewPoint?.Active = true;
    }

    public void HidePreviewIcon() => previewPoint?.Active = false;

    public void Pause() => LobbyDecorations.ForEach(piece => piece.Pause());

    public void Resume() => LobbyDecorations.ForEach(piece => piece.Resume());

    public void OnClickPreviewIcon() =>
        UIKit.Inst.Create<UI_Shop>()?.SetDecorateMode(this, PlayerManager.Inst.CurRestData, decorateItemID, null);

    /// <summary>
    /// Union drops duplicates: a piece both assigned in the scene and found among the children is
    /// listed once, and so gets each call once.
    /// </summary>
    protected override void OnCreate() =>
        LobbyDecorations = [.. LobbyDecorations.Union(SceneObject.GetComponentsInChildren<LobbyDecoration>())];

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && !UiStage.IsPointerOverUi && RestaurantController.I?.LocalType == LocalType.Lobby)
        {
            CheckClick();
        }
    }

    private void CheckClick()
    {
        // The first hit that is an active piece or the preview point ends the search, so one press
        // has one effect. Other objects in the hits are passed over and do not block what follows
        // them.
        foreach (var hit in HitTest.All(Camera.Main!.ScreenToWorld(Pointer.Position)))
        {
            if (LobbyDecorations.Find(piece => piece.Active && piece.SceneObject == hit.SceneObject) is { } piece)
            {
                OnClicked(piece);
                return;
            }

            if (hit.SceneObject == previewPoint)
            {
                OnClickPreviewIcon();
                return;
            }
        }
    }
}
