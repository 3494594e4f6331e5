namespace Frytide.Game.Ui.Hud.ChefWaiter;

// Where the bubble takes a tap for its table.
public sealed partial class UI_RKCustomeTableLayout
{
    /// <summary>
    /// Whether a point of the stage lies on a picture that the bubble shows now, its tap mark included. A player who taps a
    /// table's order means the table, so the waitress answers such a tap as she answers one on the table.
    /// </summary>
    public bool ShowsAt(Vector2 stagePoint) => !Display.IsDisposed && Shows(Display, stagePoint);

    private static bool Shows(UiObject part, Vector2 stagePoint)
    {
        if (!part.IsShown || part.Alpha <= 0)
        {
            return false;
        }

        if (part is UiComponent whole)
        {
            foreach (var child in whole.Children)
            {
                if (Shows(child, stagePoint))
                {
                    return true;
                }
            }

            return false;
        }

        bool drawn = part switch
        {
            UiLoader loader => loader.Sprite != null || loader.Component != null,
            UiImage picture => picture.Sprite != null,
            _ => false,
        };
        var origin = part.PivotAsAnchor ? part.Pivot * part.Size : Vector2.Zero;
        var local = part.RootToLocal(stagePoint) + origin;
        return drawn && local.X >= 0 && local.Y >= 0 && local.X <= part.Size.X && local.Y <= part.Size.Y;
    }
}
