namespace Frytide.Game.Foundation.Loop;

/// <summary>Holds the one <see cref="EngineBehaviour"/>, making it if it is asked for before the boot has done so.</summary>
public static class EngineLifeCycleKit
{
    public static EngineBehaviour Inst
    {
        get => field ?? EnsureHub();
        set;
    }

    private static EngineBehaviour EnsureHub() => new SceneObject(nameof(EngineBehaviour)).AddComponent<EngineBehaviour>();
}
