namespace Frytide.Game.Foundation.Objects;

/// <summary>A plain object that acts on an <see cref="EngineObject"/>.</summary>
public interface IEngineModule
{
    EngineObject? BindTarget { get; set; }
}

/// <summary>Detaches modules.</summary>
public static class EngineModuleExt
{
    public static void Dispose(this IEngineModule module) => module.BindTarget?.DestoryModule(module);
}
