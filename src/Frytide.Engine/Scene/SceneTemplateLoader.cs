/*
 * Prepare compiles the scene and hands its compiler on to Create, which has to call LoadAssets
 * before the template is used, since asset values are null until then.
 */
namespace Frytide.Engine.Scene;

/// <summary>Loads ".scene" files.</summary>
internal sealed class SceneTemplateLoader : AssetLoader<SceneTemplate>
{
    public override bool Accepts(AssetEntry entry) => entry.Extension == SceneFile.Extension;

    public override object Prepare(AssetLoad load) => new TemplateCompiler(load).Compile();

    public override SceneTemplate Create(AssetLoad load, object? prepared)
    {
        var compiled = (TemplateCompiler)prepared!;
        compiled.LoadAssets();
        return new SceneTemplate(load.Entry.Address, compiled.Root);
    }
}
