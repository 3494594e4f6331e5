/*
 * Reads the list of names in OnInit and puts the chosen name into the field whenever the window is
 * enabled. Typing and rolling change only the field and the state of the button. OnSure alone
 * writes the name to DBGameRecord, and cancel closes the window without storing.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Lobby;

/// <summary>Lets the player type a chef's name, or roll one.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut)]
public sealed class UI_EditTheName : UIBase<View_EditTheName>
{
    private const string NameListPath = "group_common/db/role/playernames";
    private const float NudgeScale = 1.2f;
    private const float NudgeOutSeconds = 0.5f;
    private const float NudgeBackSeconds = 0.3f;

    private List<string> _playerNameList = [];
    /// <summary>
    /// The name that ShowName last put into the field; typing does not update it.
    /// </summary>
    private string _crtName = "";

    private bool HasName => !string.IsNullOrWhiteSpace(View.txtName.Text);

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _playerNameList = JObject.Parse(QFResManager.Inst.LoadTextAsset(NameListPath))["playerNames"]?.ToObject<List<string>>() ?? [];
        View.btnRandom.Clicked.Set(OnRandomName);
        View.btnSure.Clicked.Set(OnSure);
        View.cancel.Clicked.Set(CloseMySelf);
        View.txtName.Prompt = $"[color=#a9bac9][{Localization_UIProperty.Text("playerName")}][/color]";
        View.txtName.Changed.Set(RefreshState);
        View.txtName.Submitted.Set(OnSure);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        ShowName(DBGameRecord.Model.ChosenName());
        HeroinePortrait.Show(View.heroine).Forget();
    }

    private void ShowName(string name)
    {
        View.txtName.Text = _crtName = name;
        RefreshState();
    }

    private void RefreshState() => View.btnSure.Enabled = HasName;

    private void OnRandomName()
    {
        // Leaves out the name shown last, so a roll brings a different one: from A, B and C with B
        // shown, A and C remain. If nothing remains, the field is left alone.
        var others = _playerNameList.FindAll(name => name != _crtName);
        if (others.Count > 0)
        {
            ShowName(others[Rng.Range(0, others.Count)]);
        }
    }

    private void OnSure()
    {
        // The button is disabled for a blank name, but submitting the text also leads here, so the
        // name is tested again.
        if (HasName)
        {
            DBGameRecord.Model.playerName = View.txtName.Text;
            CloseMySelf();
            return;
        }

        // Ends a nudge still under way, so that repeated submits do not run two scale tweens at
        // once.
        View.txtName.KillTweens();
        View.txtName.TweenScale(new Vector2(NudgeScale), NudgeOutSeconds)
            .OnComplete(() => View.txtName.TweenScale(Vector2.One, NudgeBackSeconds));
    }
}
