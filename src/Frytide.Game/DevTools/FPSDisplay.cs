namespace Frytide.Game.DevTools;

/// <summary>The frame-rate display.</summary>
public class FPSDisplay : Component
{
    public static void RemoveFromParent()
    {
        // PENDING: destroys the display if there is one.
    }
}
