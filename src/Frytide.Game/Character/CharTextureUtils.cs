namespace Frytide.Game.Character;

/// <summary>What the snapshot camera is set up for.</summary>
public enum TexCameraType
{
    Def,
    Head,
    UpperBody,
    Body,
}

/// <summary>Takes still pictures of a look, one at a time, with a posing character that no other camera sees.</summary>
public static class CharTextureUtils
{
    private const string DefaultPose = "fashion";
    private const int _delayFrame = 1;

    // She poses at (0, 10) at half size, facing right. The frames are fitted to her large head and her ponytail.
    private static readonly Shot HeadShot = new(TexCameraType.Head, new Vector2(-0.02f, 12.84f), 1.12f, 175, 175);
    private static readonly Shot UpperBodyShot = new(TexCameraType.UpperBody, new Vector2(-0.2f, 12.7f), 1.9f, 512, 650);
    private static readonly Shot BodyShot = new(TexCameraType.Body, new Vector2(-0.22f, 12.3f), 2.7f, 362, 640);

    private static readonly Dictionary<string, SkeletonView> CharAnimations = [];
    private static Camera? _modelCamera;
    private static TexCameraType _cameraType;
    private static bool _isWorking;
    private static string? _upperBodyLook;

    public static UiTexture? DefHeadUiTex { get; private set; }

    public static UiTexture? DefUpperBodyUiTex { get; private set; }

    public static Task<Texture?> HeadTexture2D(
        CharacterAppearance appearance, IResLoader? loader = null, string charURL = CharConfig.MAIN_SKE_PATH)
    {
        return Render(HeadShot, appearance, loader, charURL, DefaultPose);
    }

    public static Task<Texture?> UpperBodyTexture2D(
        int texWidth,
        int texHeight,
        CharacterAppearance appearance,
        IResLoader? loader = null,
        string charURL = CharConfig.MAIN_SKE_PATH,
        string actName = DefaultPose)
    {
        return Render(UpperBodyShot with { Width = texWidth, Height = texHeight }, appearance, loader, charURL, actName);
    }

    public static Task<Texture?> BodyTexture2D(
        CharacterAppearance appearance, IResLoader? loader = null, string charURL = CharConfig.MAIN_SKE_PATH, string actName = DefaultPose)
    {
        return Render(BodyShot, appearance, loader, charURL, actName);
    }

    public static async Task RefreshDefaultHead()
    {
        var picture = await HeadTexture2D(CharConfig.Instance);
        DefHeadUiTex = Replace(DefHeadUiTex, picture);
    }

    public static async Task RefreshDefaultUpperBody()
    {
        // The look is taken as the render begins: a change made meanwhile leaves the picture behind, to be made again.
        string look = CharConfig.Instance.ToJsonString();
        var picture = await Render(UpperBodyShot, CharConfig.Instance, null, CharConfig.MAIN_SKE_PATH, "Teyla_Normal");
        DefUpperBodyUiTex = Replace(DefUpperBodyUiTex, picture);
        if (picture != null)
        {
            _upperBodyLook = look;
        }
    }

    /// <summary>Whether the player's upper-body picture shows her as she is dressed now.</summary>
    public static bool IsDefaultUpperBodyCurrent =>
        DefUpperBodyUiTex != null && _upperBodyLook == CharConfig.Instance.ToJsonString();

    /// <summary>Reloads the existing UI texture, so that every screen that shows it follows.</summary>
    private static UiTexture? Replace(UiTexture? shown, Texture? picture)
    {
        if (picture == null || shown == null)
        {
            return picture == null ? shown : new UiTexture(picture);
        }

        shown.Reload(picture);
        return shown;
    }

    private static async Task<Texture?> Render(Shot shot, CharacterAppearance appearance, IResLoader? loader, string charURL, string action)
    {
        while (_isWorking)
        {
            await Wait.NextFrame();
        }

        _isWorking = true;
        try
        {
            var animation = await CreateAnimation(charURL);
            var character = animation.GetComponent<DiyCharacter>()!;
            character.Appearance = appearance;
            character.ResLoader = loader ?? QFResManager.Inst.GlobalResLoader;

            if (!await character.Refresh())
            {
                return null;
            }

            character.PlayAction(action, loop: false);
            animation.Animator.Advance(0);
            await Wait.Frames(_delayFrame);
            return await CreateTexture2D(animation, shot);
        }
        finally
        {
            _isWorking = false;
        }
    }

    private static async Task<SkeletonView> CreateAnimation(string charURL)
    {
        if (CharAnimations.TryGetValue(charURL, out var animation))
        {
            return animation;
        }

        var asset = await QFResManager.Inst.GlobalResLoader.LoadAssetAsync<SkeletonAsset>(charURL)
            ?? throw new InvalidOperationException($"There is no skeleton at \"{charURL}\" to pose for a picture.");
        var model = new SceneObject("snapshot model")
        {
            LocalPosition = new Vector3(0, 10, 0),
            LocalScale = new Vector3(-0.5f, 0.5f, 0),
            SurvivesSceneLoad = true,
        };
        model.AddComponent<OffCamera>();
        await Wait.NextFrame();

        // Time stands still for her, so every picture shows the first frame of its pose.
        animation = SkeletonView.AddTo(model, asset);
        animation.TimeScale = 0;
        animation.Animator.DefaultMix = 0;
        model.AddComponent<DiyCharacter>();
        return CharAnimations[charURL] = animation;
    }

    /// <summary>
    /// Her pictures are made on workers at the sizes that the shot needs before it is taken, so that a screen that asks for her
    /// portrait while it opens, such as the lobby's title bar under the loading screen, does not make them all in one frame.
    /// </summary>
    private static Task<Texture> CreateTexture2D(SkeletonView animation, Shot shot)
    {
        var camera = SetUpCamera(shot);
        var hiding = animation.GetComponent<OffCamera>()!;
        animation.SceneObject.SetLayerDeep(LayerHelper.Water);
        var size = new Vector2(shot.Width, shot.Height);
        return Texture.RenderWhenReady(shot.Width, shot.Height, painter =>
        {
            // Only while this camera looks: any other would draw her too.
            hiding.Enabled = false;
            try
            {
                camera.Draw(painter, size);
            }
            finally
            {
                hiding.Enabled = true;
            }
        });
    }

    private static Camera SetUpCamera(Shot shot)
    {
        _modelCamera ??= new SceneObject("snapshot camera") { SurvivesSceneLoad = true }
            .AddComponent(new Camera { LayerMask = 1 << LayerHelper.Water });
        if (_cameraType != shot.Kind)
        {
            _modelCamera.SceneObject.Position = new Vector3(shot.Center, 0);
            _modelCamera.OrthographicSize = shot.HalfHeight;
            _cameraType = shot.Kind;
        }

        return _modelCamera;
    }

    private readonly record struct Shot(TexCameraType Kind, Vector2 Center, float HalfHeight, int Width, int Height);
}
