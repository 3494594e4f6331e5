/*
 * Offers a panel of test buttons over the real game. OnStart lets StagePanel make a button of each
 * public method here without parameters, then opens the login. OnUpdate looks up the chef and the
 * main camera anew each frame, since they come and go with the scenes. The buttons act on what was
 * found last and do nothing visible while it is missing.
 */
namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Buttons that dress, tint and turn the chef of a running kitchen, and move the camera to the dining room and back.</summary>
public sealed class CharacterGUITest : Component
{
    private const float MoveSeconds = 0.3f;
    private const float PanelScale = 0.7f;
    private static readonly Vector3 ChefView = new(0, 0, -100);
    private static readonly Vector3 WaiterView = new(0, 6.58f, -100);

    /// <summary>
    /// For a part, true means that the last press chose the test piece. Dir is the facing that the
    /// next press applies.
    /// </summary>
    public bool Bottom, Top, Shoes, Hair, Mouth, Face, Eye, Eyebrow, Nose, Rouge, Skirt, Dir;

    private SceneObject? mMaiCameraTransform;
    private Tween? sceneTweener;

    public CharacterDisplay? Display { get; private set; }

    /// <summary>The skin that the next press puts on: 0 black, 1 white.</summary>
    [SceneField]
    public int Skin { get; set; }

    public void ChangeSkin()
    {
        // Another value set in the scene is ignored; otherwise 1 - Skin alternates 0 and 1.
        if (Skin is not (0 or 1))
            return;
        Display?.ChangeSkinColor((QF_CharacterDisplay.Color)Skin);
        Skin = 1 - Skin;
    }

    public void ChangeDir()
    {
        Display?.FaceToCamera = Dir;
        Dir = !Dir;
    }

    /// <summary>
    /// The field's name is part of the row id, here "TestShoes" or "OriginShoes", so renaming a
    /// field changes which row is read.
    /// </summary>
    public void ChangeShoes() => Toggle(ref Shoes, nameof(Shoes));

    public void ChangeTop() => Toggle(ref Top, nameof(Top));

    public void ChangeHair() => Toggle(ref Hair, nameof(Hair));

    public void ChangeBottom() => Toggle(ref Bottom, nameof(Bottom));

    public void ChangeMouth() => Toggle(ref Mouth, nameof(Mouth));

    public void ChangeFace() => Toggle(ref Face, nameof(Face));

    public void ChangeEye() => Toggle(ref Eye, nameof(Eye));

    public void ChangeEyebrow() => Toggle(ref Eyebrow, nameof(Eyebrow));

    public void ChangeNose() => Toggle(ref Nose, nameof(Nose));

    public void ChangeRouge() => Toggle(ref Rouge, nameof(Rouge));

    public void ChangeSkirt() => Toggle(ref Skirt, nameof(Skirt));

    public void ChangeHairColor() => Tint("_HairStart", "_Hair2Start");

    public void ChangeEyebrowColor() => Tint("_EyebrowStart");

    public void ChefScene() => MoveCamera(ChefView);

    public void waiterScene() => MoveCamera(WaiterView);

    /// <summary>
    /// Being public and without parameters, this gets a button too.
    /// </summary>
    public void ResetTweener() => sceneTweener?.Kill();

    protected override void OnStart()
    {
        SceneObject.SurvivesSceneLoad = true;
        // Needs a StagePanel on the same object, whose view was made in its OnCreate.
        var panel = GetComponent<StagePanel>()!;
        panel.AddButtons(this);
        panel.View.SortingOrder = int.MaxValue;
        panel.View.SetScale(PanelScale, PanelScale);
        StartGame.OpenLogin();
    }

    protected override void OnUpdate()
    {
        Display = World.FindComponent<GamingScene>()?.KitchenLayout?.RoleModel;
        mMaiCameraTransform = Camera.Main?.SceneObject;
    }

    private void Toggle(ref bool isTestWorn, string part)
    {
        // The first press reads the "Test" row, the second the "Origin" row. The flag flips even
        // when there is no chef to dress.
        Display?.ReplaceSlot(FashionProperty.Read((isTestWorn ? "Origin" : "Test") + part));
        isTestWorn = !isTestWorn;
    }

    private void Tint(params string[] parts)
    {
        // Rolled once per press, so both hair parts get the same shift.
        var (hue, saturation) = (Rng.Range(-180, 180), Rng.Range(-100, 50));
        foreach (string part in parts)
            Display?.ChangeColor(hue, saturation, 0, part);
    }

    private void MoveCamera(Vector3 target)
    {
        if (mMaiCameraTransform == null || mMaiCameraTransform.Position == target)
            return;
        // Stops a move still under way, or two tweens would set the position at once.
        ResetTweener();
        sceneTweener = mMaiCameraTransform.TweenPosition(target, MoveSeconds).Ease(Ease.OutBack).OnComplete(ResetTweener);
    }
}
