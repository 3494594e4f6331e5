using System.Runtime.CompilerServices;

namespace Frytide.Engine.Scene;

/// <summary>A piece of behaviour or data on a scene object. An error in a callback goes to the error sink.</summary>
public abstract class Component
{
    private bool _isCreated;
    private bool _isDestroying;

    public SceneObject SceneObject { get; internal set; } = null!;

    [SceneField]
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                World.NoteShapeChanged();
            }

            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the scene object is destroyed.</summary>
    public CancellationToken Lifetime => SceneObject.Lifetime;

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each of the scheduler's lists that holds this component.</summary>
    internal int ScheduledMask { get; set; }

    /// <summary>
    /// What a drawing of the world makes of the component, known from its class when it is made: the walk goes over every
    /// component of every object in every frame, and a test of each one's class against three others took a good part of it.
    /// </summary>
    internal DrawRole DrawRole { get; private protected set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Takes the component off its object at once.</summary>
    public void Remove()
    {
        NotifyDestroyed();
        SceneObject.Detach(this);
    }

    internal void NotifyCreated()
    {
        if (_isCreated || _isDestroying)
            return;
        _isCreated = true;
        Invoke(ComponentCallback.Create);
        RefreshRunning();
    }

    internal void NotifyDestroyed()
    {
        if (_isDestroying)
            return;
        _isDestroying = true;
        RefreshRunning();
        if (_isCreated)
            Invoke(ComponentCallback.Destroy);
        IsDestroyed = true;
    }

    internal void RefreshRunning()
    {
        bool running = _isCreated && !_isDestroying && Enabled && SceneObject.ActiveInScene;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            ComponentScheduler.Schedule(this);
        Invoke(running ? ComponentCallback.Enable : ComponentCallback.Disable);
    }

    // Compiled at its first call, as the scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Invoke(ComponentCallback callback)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Update: OnUpdate(); break;
                case ComponentCallback.FixedUpdate: OnFixedUpdate(); break;
                case ComponentCallback.LateUpdate: OnLateUpdate(); break;
                case ComponentCallback.Create: OnCreate(); break;
                case ComponentCallback.Enable: OnEnable(); break;
                case ComponentCallback.Start: OnStart(); break;
                case ComponentCallback.Disable: OnDisable(); break;
                case ComponentCallback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, $"{GetType().Name} on {SceneObject}");
        }
    }

    /// <summary>Runs once, when the component is added, whether or not its object is active. Scene fields are set by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
