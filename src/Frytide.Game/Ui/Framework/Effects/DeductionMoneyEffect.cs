using System.Globalization;

namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The price of a dish that was thrown away.</summary>
public sealed class DeductionMoneyEffect() : PooledEffect<View_effect_kouqian>(View_effect_kouqian.CreateInstance())
{
    public const string NAME_ID = "eft_decuction_money_eft";

    private const int Capacity = 4;

    public static DeductionMoneyEffect? Create(Arg arg)
    {
        var effect = Take<DeductionMoneyEffect>(arg._ui, NAME_ID, Capacity);
        effect?.Play(arg);
        return effect;
    }

    /// <summary>Takes one from the pool without playing it.</summary>
    public static DeductionMoneyEffect? Create(UI_GamingUI ui) => Take<DeductionMoneyEffect>(ui, NAME_ID, UsualCapacity);

    protected override void SetTransitionSpeed(float speed)
    {
        if (PlayerLevelManager.Inst.IsLevelAllowUseTrash())
        {
            base.SetTransitionSpeed(speed);
        }
    }

    private void Play(Arg arg)
    {
        View.txt.Text = "-" + arg._money.ToString(CultureInfo.InvariantCulture);
        View.Icon.Url = PlayerManager.Inst.RestCoinUrl();
        View.Position = -View.Size / 2;
        PlayAt(UiStage.Root.ScreenToLocal(arg._start));
    }

    /// <summary>The amount, and where to show it, in pixels from the top left of the screen.</summary>
    public sealed class Arg(UI_GamingUI ui, Vector2 start, int money) : IUIParams
    {
        public UI_GamingUI _ui = ui;
        public Vector2 _start = start;
        public float _money = money;
    }
}
