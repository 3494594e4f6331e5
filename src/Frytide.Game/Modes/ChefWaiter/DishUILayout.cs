/*
 * Puts a plate view on a world panel and switches its food picture and tap mark. The constructor
 * builds the view hidden of both, and the other methods do nothing if no view was made.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The plate of a slot of the pass, with the food on it and its tap mark.</summary>
public class DishUILayout
{
    private const string Package = "GamingUIWaiter";
    private const string Component = "DishView";

    private readonly UiWorldPanel? _uipanel;

    public DishUILayout(SceneObject order)
    {
        _uipanel = order.GetOrAddComponent<UiWorldPanel>();
        // A virtual call from the constructor: an override runs before the body of its own class's
        // constructor, so it can't rely on fields set there.
        CreateDis();
    }

    public View_DishView? Display { get; private set; }

    public View_TouchIcon? mTouchIcon { get; private set; }

    public bool IsFoodShown => Display?.Icon.Visible == true;

    public virtual void CreateDis()
    {
        if (_uipanel == null)
        {
            return;
        }

        _uipanel.SortingLayer = SortingLayer.Effects;
        _uipanel.SortingOrder = WorldOverlay.BubbleOrder;
        Display = (View_DishView)_uipanel.Show(Package, Component);
        // A view of 100 by 80 is placed at (-50, -80), centred across its anchor.
        Display.Position = new Vector2(-Display.Size.X / 2, -Display.Size.Y);
        mTouchIcon = Display.touch_icon;
        mTouchIcon.Visible = false;
        Display.Icon.Visible = false;
    }

    public void SetFoodView(UiTexture? texture)
    {
        if (Display == null)
        {
            return;
        }

        Display.Icon.Visible = true;
        // Stopped first, so that a food replacing another plays the animation from the start.
        Display.t0.Stop();
        Display.t0.Play();
        Display.Icon.Sprite = texture;
        Display.plate.Visible = true;
    }

    /// <summary>
    /// Only the food picture goes; the plate keeps its present visibility, and IsFoodShown turns
    /// false.
    /// </summary>
    public void HideFoodView() => Display?.Icon.Visible = false;

    public void SetTouchIconVisible(bool show) => mTouchIcon?.ShowMark(show);
}
