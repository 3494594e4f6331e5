/*
 * Plays a pooled stamp together with a firework that is built once in the constructor and
 * restarted by Create on each use.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The stamp and the firework for a customer who leaves liking the meal.</summary>
public sealed class GoodComboEffect : PooledEffect<View_great_effect>
{
    public const string NAME_ID = "eft_good_combo";

    private const float FireworkScale = 230;

    /// <summary>
    /// Null when the template has no emitter; the stamp then plays alone.
    /// </summary>
    private readonly ParticleEmitter? _mStarParticle;

    public GoodComboEffect()
        : base(View_great_effect.CreateInstance())
    {
        UiShape firework = HoldParticles("thumb_particle/3D_Firework_01");
        firework.SetPosition(15, 5);
        firework.Held?.LocalScale = new Vector3(FireworkScale);
        _mStarParticle = firework.Held?.GetComponent<ParticleEmitter>();
        AddChild(firework);
    }

    public static GoodComboEffect? Create(Vector2 position, UI_GamingUI ui)
    {
        var effect = Take<GoodComboEffect>(ui, NAME_ID, UsualCapacity);
        effect?.PlayAt(position);
        // A reused effect may still hold particles from its last run, so they are cleared before
        // the restart.
        effect?._mStarParticle?.Clear();
        effect?._mStarParticle?.Play();
        return effect;
    }
}
