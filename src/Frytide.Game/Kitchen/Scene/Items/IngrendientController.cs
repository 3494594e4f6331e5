/*
 * Shows an ingredient's box and answers taps on it. Either Init stores the ingredient's data
 * through Describe, but only the one taking an IngredientItem binds a model item and makes the
 * touch icon. A tap shows the icon and makes the box jump; the icon goes when the chef arrives or
 * the level stops.
 */
namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>The view of an ingredient's box.</summary>
public class IngrendientController : ReachableItemController
{
    private static readonly Vector2 TapSize = new(130, 130);

    private UI_TouchIcon? _mUITouchIcon;

    public IngredientProperty? MIngData { get; private set; }

    public bool Init(GamingScene scene, IngredientItem ing)
    {
        Item = ing;
        Describe(ing.Key, IngredientDataManager.GetInstance().GetIngredient(ing.Key));
        // Made once and kept when the box is bound again. It stays null if the object already
        // shows another panel, and taps then only make the box jump.
        _mUITouchIcon ??= CreateTouchUIPanel();
        return true;
    }

    /// <summary>
    /// Leaves Item alone, so a view set up only this way can't be found by a model item.
    /// </summary>
    public bool Init(IngredientProperty ingData)
    {
        Describe(ingData.Key, ingData);
        return true;
    }

    public string GetSpriteName() => MIngData?.textureName ?? "";

    public override void OnTouchItem()
    {
        _mUITouchIcon?.SetTouchIconVisible(true);
        TouchJump();
    }

    public override void OnRoleReached()
    {
        MediaManager.Inst.PlayVoice(GameDef.SOUND_PUT_ITEM).Forget();
        _mUITouchIcon?.SetTouchIconVisible(false);
    }

    public override void OnStop()
    {
        base.OnStop();
        _mUITouchIcon?.SetTouchIconVisible(false);
    }

    private void Describe(string key, IngredientProperty? data)
    {
        (Key, MIngData, Size, Offset) = (key, data, TapSize, Vector2.Zero);
        // Also puts the box back at rest if a jump was under way.
        ResetScreenPosition();
    }
}
