namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>Base for effects that show a change of a currency in the title bar.</summary>
public class ResChangedEffectBase
{
    public UI_GameTitle? GameTitle => UIKit.Inst.Find<UI_GameTitle>();

    public static int Delta(int a, int b) => Math.Abs(a) > Math.Abs(b) ? a - b : a + b;

    public bool OnCheck() => GameTitle is { IsDisposed: false };

    public virtual void Play()
    {
    }

    public virtual void Stop()
    {
    }
}

/// <summary>Makes currency effects.</summary>
public static class EffectFactory
{
    public static T Create<T>()
        where T : ResChangedEffectBase, new() => new();
}
