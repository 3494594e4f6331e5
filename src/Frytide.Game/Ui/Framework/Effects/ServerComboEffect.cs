/*
 * Shows a combo count as a badge taken from a HUD pool. Take restarts or builds the pooled effect,
 * then Play fills and places it. Completion comes from the "hide" hook inside the transition, so
 * Play passes no callback.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The badge with the count of a serving combo.</summary>
public sealed class ServerComboEffect : PooledEffect<View_combo_effect>
{
    public const string NAME_ID = "eft_server_combo";

    private const int Capacity = 18;
    private const float ScatterX = 60;
    private const float ScatterY = 50;

    public ServerComboEffect()
        : base(View_combo_effect.CreateInstance()) => Transition.SetHook("hide", OnComplete);

    public static ServerComboEffect? Create(Vector2 position, int comboCount, UI_GamingUI ui)
    {
        var effect = Take<ServerComboEffect>(ui, NAME_ID, Capacity);
        effect?.Play(position, comboCount);
        return effect;
    }

    private void Play(Vector2 position, int comboCount)
    {
        Position = position;
        MediaManager.Inst.PlayVoice(GameDef.SOUND_SERVICE_COMBO + comboCount).Forget();
        View.NumLoader.Url = GameDef.UI_PACKAGE_GAMINGUI + comboCount;
        View.Icon.Url = $"{GameDef.UI_PACKAGE_GAMINGUI}COMBO_{Language.GetEx3Name()}";
        float y = Rng.Range(-ScatterY, ScatterY);
        // Only the inner view is scattered, up to 60 across and 50 down either way; the effect's
        // own Position stays where the caller put it.
        View.SetPosition(Rng.Range(-ScatterX, ScatterX), y);
        Transition.Play();
    }
}
