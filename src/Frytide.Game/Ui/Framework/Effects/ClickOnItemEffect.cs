namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The ring under a tap.</summary>
public sealed class ClickOnItemEffect() : PooledEffect<View_touch_effect>(View_touch_effect.CreateInstance())
{
    public const string NAME_ID = "eft_click_on_item";

    /// <param name="screenPoint">In pixels from the bottom left, like the pointer.</param>
    public static ClickOnItemEffect? Create(UI_GamingUI ui, Vector2 screenPoint)
    {
        var effect = Take<ClickOnItemEffect>(ui, NAME_ID, UsualCapacity);
        effect?.PlayAt(UiStage.Root.ScreenToLocal(UiStage.FlipY(screenPoint)));
        return effect;
    }

    /// <summary>The ring plays on in a pause.</summary>
    protected override void SetTransitionSpeed(float speed)
    {
    }
}
