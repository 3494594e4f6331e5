namespace Frytide.Engine.Loop;

/// <summary>The parts of a frame, in the order in which they run.</summary>
public enum LoopPhase
{
    /// <summary>Pointer, keys and the network pump.</summary>
    Input,

    /// <summary>Runs once for each fixed step that scaled time has reached, after the components' fixed callbacks.</summary>
    FixedUpdate,

    /// <summary>After the components' update callbacks and the waits that fell due.</summary>
    Update,

    /// <summary>Tweens, skeletons, transitions and particles.</summary>
    Animate,

    /// <summary>After the components' late callbacks: layout, audio.</summary>
    LateUpdate,

    /// <summary>After destroyed objects have gone.</summary>
    EndOfFrame,

    /// <summary>Runs now and then, in place of frames, while the application is paused.</summary>
    Paused,
}
