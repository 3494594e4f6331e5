namespace Frytide.Game.Foundation.Loop;

/// <summary>Holds the one <see cref="EngineBehaviour"/>, making it if it is asked for before the boot has done so.</summary>
public static class EngineLifeCycleKit
{
    private static EngineBehaviour? _hub;

    public static EngineBehaviour Inst
    {
        get => EnsureHub();
        set => _hub = value;
    }

    public static EngineBehaviour EnsureHub() => _hub ??= new SceneObject(nameof(EngineBehaviour)).AddComponent<EngineBehaviour>();
}
