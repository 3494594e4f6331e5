namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The stamp for a customer who pays double.</summary>
public sealed class FlyDoubleCoinEffect() : PooledEffect<View_effect_morecoin>(View_effect_morecoin.CreateInstance(), scale: 1)
{
    public static FlyDoubleCoinEffect? Create(Vector2 position, UI_GamingUI ui)
    {
        FlyDoubleCoinEffect? effect = Create(ui);
        effect?.PlayAt(position);
        return effect;
    }

    /// <summary>Takes one from the pool without playing it.</summary>
    public static FlyDoubleCoinEffect? Create(UI_GamingUI ui) => Take<FlyDoubleCoinEffect>(ui, "fly_double_coin_effect", UsualCapacity);
}
