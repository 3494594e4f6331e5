/*
 * Connects the scene's buttons to TestSkinColor, which does the dressing, painting and animating,
 * and reports the outcome in a label. OnStart has StagePanel make a button of each public method
 * here without parameters, so adding such a method adds a button. Features go through NextFeature,
 * colours through NextColor and animations through ShowAction.
 */
namespace Frytide.Game.DevTools.TestScenes;

/// <summary>The buttons of the skin test scene.</summary>
public sealed class TestSkinClickHandler : Component
{
    private SceneObject? _controller;
    /// <summary>
    /// The position last used in each palette, kept apart so that the features step independently.
    /// </summary>
    private int bodyColorIndex, hairColorIndex, browsColorIndex, eyesColorIndex, lipsColorIndex;

    [SceneField]
    public TestSkinColor SkinColor { get; set; } = null!;

    public UiText? Text { get; private set; }

    /// <summary>
    /// Does nothing until OnStart has found the label.
    /// </summary>
    public void ShowText(string text) => Text?.Text = text;

    public void ChangeHair() => NextFeature(CharConfig.HAIR, "HairKey");

    public void ChangeHead() => NextFeature(CharConfig.HEAD, "HeadKey");

    public void ChangeEyes() => NextFeature(CharConfig.EYES, "EyesKey");

    public void ChangeNose() => NextFeature(CharConfig.NOSE, "NoseKey");

    public void ChangeMouth() => NextFeature(CharConfig.MOUTH, "MouthKey");

    public void ChangeBrows() => NextFeature(CharConfig.BROWS, "BrowsKey");

    /// <summary>
    /// The palette is read anew at each press, while the index carries over from the press before.
    /// </summary>
    public void ModifyBodyColor() => NextColor(SkinColor.BodyColors, ref bodyColorIndex, SkinColor.ChangeBodyColor, "修改身体颜色：#", "changeSkinColor");

    public void ModifyHairColor() => NextColor(SkinColor.HairColors, ref hairColorIndex, SkinColor.ChangeHairColor, "修改头发颜色：#", "changeHairColor");

    public void ModifyBrowsColor() => NextColor(SkinColor.BrowColors, ref browsColorIndex, SkinColor.ChangeBrowsColor, "修改眉毛颜色：#", "changeBrowsColor");

    public void ModifyEyesColor() => NextColor(SkinColor.EyesColors, ref eyesColorIndex, SkinColor.ChangeEyesColor, "修改眼睛颜色：#", "changeEyesColor");

    public void ModifyLipsColor() => NextColor(SkinColor.LipsColors, ref lipsColorIndex, SkinColor.ChangeLipsColor, "修改嘴唇颜色：#", "changeLipsColor");

    public void ActionIdle() => ShowAction(SkinColor.ActionIdle());

    public void ActionWalk() => ShowAction(SkinColor.ActionWalk());

    public void ActionAngry() => ShowAction(SkinColor.ActionAngry());

    public void ActionThink() => ShowAction(SkinColor.ActionThink());

    public void ActionWin() => ShowAction(SkinColor.ActionWin());

    public void ActionSad() => ShowAction(SkinColor.ActionSad());

    public void ActionWork() => ShowAction(SkinColor.ActionWork());

    public void ActionPlayAll() => ShowAction(SkinColor.ActionPlayAll());

    public void SwapClothes() => SkinColor.SwapClothes();

    protected override void OnStart()
    {
        _controller = World.Find("controller");
        var panel = GetComponent<StagePanel>()!;
        panel.AddButtons(this);
        Text = panel.View.GetChild<UiText>("label");
    }

    private void ShowAction(string name) => ShowText("当前动作：" + name);

    private void NextFeature(string part, string keyName)
    {
        // ChangeClothes only writes the new key to the configuration; RefreshFeatures then brings
        // it onto the character, so the order matters.
        ShowText(SkinColor.ChangeClothes(part, keyName));
        SkinColor.RefreshFeatures();
    }

    private void NextColor(List<Color> palette, ref int index, Action<Color> apply, string caption, string swatch)
    {
        // Guards the remainder below against a division by zero.
        if (palette.Count == 0)
            return;
        // Steps before it picks, so a palette of three gives entries 1, 2, 0, and the first entry
        // comes last.
        var color = palette[index = (index + 1) % palette.Count];
        apply(color);
        // Moves alpha from the front to the back: FF112233 is shown as 112233FF.
        ShowText($"{caption}{BitOperations.RotateLeft(color.ToArgb(), 8):X8}");
        // The swatch is optional: without the controller, the child or its renderer, only the
        // character is painted.
        _controller?.Find(swatch)?.GetComponent<SpriteRenderer>()?.Color = color;
    }
}
