namespace Frytide.Game.Foundation.Loop;

/// <summary>A step of a <see cref="QueueEventsKit"/>: started once, then polled each frame until it is done.</summary>
public interface IGameAction
{
    void Execute();

    bool Update();
}

/// <summary>Runs queued actions one after another from the frame loop.</summary>
public sealed class QueueEventsKit
{
    // The last element is the head of the queue.
    private readonly List<IGameAction> mGameActions = [];
    private readonly Dictionary<IGameAction, bool> Init = [];

    private QueueEventsKit() => EngineLifeCycleKit.Inst.AddUpdate(Update);

    public static QueueEventsKit Inst => field ??= new QueueEventsKit();

    public void AddToTop(IGameAction action) => Insert(mGameActions.Count, action);

    public void AddToBottom(IGameAction action) => Insert(0, action);

    private void Insert(int index, IGameAction action)
    {
        Init.Add(action, false);
        mGameActions.Insert(index, action);
    }

    private int Update()
    {
        while (mGameActions.Count > 0)
        {
            var action = mGameActions[^1];
            if (!Init[action])
            {
                action.Execute();
                Init[action] = true;
            }

            if (!action.Update())
            {
                break;
            }

            mGameActions.Remove(action);
            Init.Remove(action);
        }

        return EngineBehaviour.EveryFrame;
    }
}
