namespace Frytide.Game.Lobby;

/// <summary>What the lobby's cars and guests have in common: they can be held, hidden and handed back for reuse.</summary>
public interface ILobbyMover
{
    SceneObject SceneObject { get; }

    void Pause();

    void Resume();

    void Show();

    void Hide();

    /// <summary>Ends its walk or drive and frees it for the next one.</summary>
    void Recycle();
}

/// <summary>Runs, holds and stops the cars or guests that a lobby controller has made, all in step.</summary>
public abstract class LobbyMovers<T> : Component
    where T : ILobbyMover
{
    protected ProcessState m_ProcessState;
    protected Restaurant m_Restaurant = null!;

    /// <summary>Every one made so far, moving or free.</summary>
    protected abstract List<T> Movers { get; }

    public virtual void Run()
    {
        if (m_ProcessState is ProcessState.Idle or ProcessState.Pause && m_Restaurant.PathMap != null)
        {
            Movers.ForEach(mover => mover.Resume());
            Show();
            OnRun();
            m_ProcessState = ProcessState.Processing;
        }
    }

    public virtual void Shutdown()
    {
        Movers.ForEach(mover => mover.Pause());
        Hide();
        m_ProcessState = ProcessState.Idle;
    }

    /// <summary>No new one starts; those under way finish as they are.</summary>
    public virtual void Stop()
    {
        if (m_ProcessState is ProcessState.Processing or ProcessState.Pause)
        {
            m_ProcessState = ProcessState.Idle;
        }
    }

    public virtual void StopImmediately()
    {
        if (m_ProcessState == ProcessState.Preparation)
        {
            return;
        }

        m_ProcessState = ProcessState.Idle;
        foreach (var mover in Movers)
        {
            mover.Recycle();
            mover.SceneObject.Destroy();
        }

        Movers.Clear();
    }

    public virtual void Pause()
    {
        if (m_ProcessState == ProcessState.Processing)
        {
            Movers.ForEach(mover => mover.Pause());
            m_ProcessState = ProcessState.Pause;
        }
    }

    public virtual void Resume()
    {
        if (m_ProcessState == ProcessState.Pause)
        {
            Movers.ForEach(mover => mover.Resume());
            m_ProcessState = ProcessState.Processing;
        }
    }

    public virtual void Show() => Movers.ForEach(mover => mover.Show());

    public virtual void Hide() => Movers.ForEach(mover => mover.Hide());

    /// <summary>Sets the timers for a run that starts now.</summary>
    protected virtual void OnRun()
    {
    }
}
