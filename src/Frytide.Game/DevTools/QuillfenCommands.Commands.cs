namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    public static void Init()
    {
        // PENDING: takes the tester's language from the device settings and runs the tester steps.
    }
}
