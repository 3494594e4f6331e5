namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>An effect that is set going once and can be asked whether it still plays.</summary>
public interface IEffect
{
    bool IsPlaying { get; }

    void Do();
}
