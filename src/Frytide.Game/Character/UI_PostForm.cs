/*
 * Loads the heroine once in OnInit, and on each OnEnable keeps her hidden until she wears the
 * current look. CreateHeroine and RedressWhenReady run unawaited and meet through _diyCharacter:
 * the first sets it, the second polls for it. Clicks on the list play a pose. Share converts the
 * picture frame from interface units to screen pixels, captures that area and posts the image.
 */
using System.Globalization;

namespace Frytide.Game.Character;

/// <summary>The pose screen: the heroine strikes a pose in her current look, and the framed picture can be shared.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut)]
public sealed class UI_PostForm : UIBase<View_PostForm>
{
    public const string CaptureFileName = "captureImage{0}.png";

    private const float RoleScale = 60;
    private const string GuideFashions = "guide_intro_fashions";
    private const string GuideShare = "guide_share_fashion";

    private static readonly string[] LoopedPoses = ["fashion1"];
    private static readonly string[] Poses = ["fashion1", "fashion2", "fashion3", "fashion4"];

    private SkeletonView? _animation;
    private DiyCharacter? _diyCharacter;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    public DiyCharacter? Heroine => _diyCharacter;

    /// <summary>The area of the screen, in pixels from the bottom left, that a rectangle of the interface covers.</summary>
    public static Rect ToScreenPixels(Rect ui, Vector2 uiRoot, Vector2 screen)
    {
        float sx = screen.X / uiRoot.X;
        float sy = screen.Y / uiRoot.Y;
        float width = MathF.Round(sx * ui.Width, MidpointRounding.ToEven);
        float height = MathF.Round(sy * ui.Height, MidpointRounding.ToEven);
        float x = MathF.Round(sx * ui.X, MidpointRounding.ToEven);
        // Interface y runs down from the top but screen y runs up from the bottom, so this finds
        // the lower edge. With a 1920x1080 root on a 1280x720 screen, a rectangle at y 90 with
        // height 300 gives 720 - 60 - 200 = 460.
        float y = MathF.Round(screen.Y - (sy * ui.Y) - height, MidpointRounding.ToEven);
        return new Rect(x, y, width, height);
    }

    /// <summary>
    /// An index outside 0 to 3, such as -1, gives "fashion" instead of an exception.
    /// </summary>
    public static string PoseOf(int index) => index switch
    {
        >= 0 and < 4 => Poses[index],
        _ => "fashion",
    };

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        CreateHeroine().Forget();
        View.poseList.SelectedIndex = 0;
        View.poseList.ItemClicked.Set(() => PlayPose(View.poseList.SelectedIndex));
        View.btnShare.Clicked.Set(() => Share().Forget());
        View.btnReturn.Clicked.Set(CloseMySelf);
        View.btnSave.Visible = false;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.holder.Visible = false;
        View.loading.Visible = true;
        RedressWhenReady().Forget();
    }

    protected override void OnShown()
    {
        base.OnShown();
        var guides = GuideManager.Inst;
        if (guides.GuideState || guides.GuideName == GuideFashions)
        {
            guides.GuideList.Add(guides.CreatGuideStep(Localization_UIProperty.Text("intro_pose_choose"), View.poseList, true, true));
            guides.GuideList.Add(guides.CreatGuideStep(Localization_UIProperty.Text("intro_pose_share"), View.btnShare, true, true));
            guides.OnNextStep();
        }
    }

    private async Task CreateHeroine()
    {
        if (await ViewResLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset || IsDisposed)
        {
            return;
        }

        _animation = SkeletonView.Create(asset);
        var figure = _animation.SceneObject;
        figure.AddComponent<SkeletonPlayer>();
        _diyCharacter = figure.AddComponent<DiyCharacter>();
        figure.LocalScale = new Vector3(-RoleScale, RoleScale, 1);
        View.holder.Hold(figure);
        _diyCharacter.PlayAction(Poses[0]);
        View.poseList.SelectedIndex = 0;
    }

    private async Task RedressWhenReady()
    {
        // The skeleton may still be loading. Closing the window also ends the wait, so a load that
        // failed is not polled for after that.
        await Wait.Until(() => _diyCharacter is not null || IsDisposed || !Active);
        if (_diyCharacter is not { } heroine || !Active)
        {
            return;
        }

        heroine.ResLoader = ViewResLoader;
        await heroine.Refresh(force: true);
        // The window may have closed during the refresh; she then stays hidden, and the next
        // OnEnable starts over.
        if (Active)
        {
            View.holder.Visible = true;
            View.loading.Visible = false;
        }
    }

    /// <summary>
    /// Only "fashion1" loops. A click before the heroine has loaded does nothing.
    /// </summary>
    private void PlayPose(int index) => _diyCharacter?.PlayAction(PoseOf(index), loop: LoopedPoses.Contains(PoseOf(index)));

    private async Task Share()
    {
        TaskHelper.UpdateTaskData(TaskTypes.PicturesShared, 1);
        DBGameRecord.Model.SetGuide(GuideShare, true);
        var frame = View.captureRect;
        var topLeft = frame.LocalToRoot(Vector2.Zero);
        // The frame's width and height leave out its own scale, so it is applied here; the
        // absolute value keeps the size positive for a mirrored frame.
        var ui = new Rect(topLeft.X, topLeft.Y, frame.Width * MathF.Abs(frame.ScaleX), frame.Height * MathF.Abs(frame.ScaleY));
        var pixels = ToScreenPixels(ui, UiStage.Size, new Vector2(Screen.Width, Screen.Height));
        // The file is named after the pose, so pose 2 gives captureImage2.png each time it is
        // shared.
        string name = string.Format(CultureInfo.InvariantCulture, CaptureFileName, View.poseList.SelectedIndex);
        string path = await CaptureScreenManager.Inst.CaptureScreenForUi(pixels, name);
        Log.Info($"The look was saved at {path}");
        QFSysUtils.GetInstance().PostImage(path);
    }
}
