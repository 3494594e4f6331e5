namespace Frytide.Game.Progression;

// PENDING: queues and shows the tips for completed tasks.
public class TaskCompletedTipsController
{
    public void Run(bool clear) { }
}
