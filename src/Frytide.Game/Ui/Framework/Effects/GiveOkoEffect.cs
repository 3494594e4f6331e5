namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The stamp for a customer who leaves satisfied.</summary>
public sealed class GiveOkoEffect() : PooledEffect<View_ok_effect>(View_ok_effect.CreateInstance())
{
    public static GiveOkoEffect? Create(Vector2 position, UI_GamingUI ui)
    {
        GiveOkoEffect? effect = Create(ui);
        effect?.PlayAt(position);
        return effect;
    }

    /// <summary>Takes one from the pool without playing it.</summary>
    public static GiveOkoEffect? Create(UI_GamingUI ui) => Take<GiveOkoEffect>(ui, "give_ok_effect", UsualCapacity);
}
