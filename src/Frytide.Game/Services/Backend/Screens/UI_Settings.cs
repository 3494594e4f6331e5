/*
 * Shows the settings and applies each change at once. The sound buttons flip a stored switch, save
 * it, and then derive button and volume from it; the quality list translates between list
 * positions and resolution levels. Auto-archiving is off while the screen is open: OnEnable saves
 * the previous value and OnDisable restores it, both only on a refresh. The static support methods
 * need no open window and share GetAccountInfo, which also supplies the text for the clipboard.
 */
using System.Runtime.InteropServices;

namespace Frytide.Game.Services.Backend.Screens;

/// <summary>Sound, picture quality, the player's name and id, help, and the way to the account screen.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_Settings : UIBase<View_setting>
{
    private const string HelpPage = "/frytide/help/index.html";
    private const string FeedbackAddress = "feedback@frytide.example";
    private const string MailRule = "---------------------------------<br/>\n";
    /// <summary>
    /// At 4096 or more the quality note stays empty; at 4095 it shows.
    /// </summary>
    private const int AmpleMegabytes = 4096;

    /// <summary>The list of qualities runs from the best down, so an item's index is this minus its level.</summary>
    private const int BestQuality = (int)DisplayAdaption.DisplayResolution.HIGH;

    /// <summary>
    /// Must stay in order from best to lowest, one entry per level, because positions are converted
    /// to levels by subtraction alone.
    /// </summary>
    private static readonly string[] QualityTextIds = ["QualityHigh", "QualityMedium", "QualityLow"];

    /// <summary>
    /// The setting as it was before the screen opened, valid from a refreshing OnEnable to the
    /// matching OnDisable. A second such OnEnable in between would save the false that the first
    /// one set.
    /// </summary>
    private bool _oldEnableAutoArchive;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    /// <summary>What support needs to know of the player; <paramref name="isNeedWeb"/> ends the lines for an HTML mail.</summary>
    public static string GetAccountInfo(bool isNeedWeb)
    {
        string[] lines =
        [
            $"Player ID: {LocalSettings.Model.PlayerId}",
            $"Platform: {RuntimeInformation.RuntimeIdentifier}",
            $"Facebook ID: {AuthFacebook.Inst.UserId}",
            "Name: Chef",
            $"Version: {App.Version}",
            $"OS version: {RuntimeInformation.OSDescription}",
        ];
        // Each line gets an ending, the last one too, so the closing rule of the mail starts on a
        // line of its own.
        return string.Concat(lines.Select(line => line + (isNeedWeb ? "<br/>\n" : "\n")));
    }

    /// <summary>Starts a mail to support.</summary>
    public static void OnServiceButtonClock()
    {
        // The configured address wins; FeedbackAddress steps in only when that one is null or
        // empty.
        var address = QFInterfaceInit.CustomerServiceEmail;
        var body = $"Hello,<br/><br/><br/>\n\n\n{MailRule}Please keep the following user information:<br/>\n"
            + GetAccountInfo(true) + MailRule;
        QFSysUtils.GetInstance().SendEmail(
            $"From {LocalSettings.Model.PlayerId}", [string.IsNullOrEmpty(address) ? FeedbackAddress : address], body, true, null, null);
    }

    protected override void OnInit(IUIParams? p)
    {
        View.WebSite.Clicked.Set(QFUtils.OpenFBWebSite);
        View.OpenWeb.Clicked.Set(OnOpenWebButtonClock);
        View.Service.Clicked.Set(OnServiceButtonClock);
        View.Music.Clicked.Set(OnMusicButtonClock);
        View.Voice.Clicked.Set(OnVoiceButtonClock);
        View.CopyAccount.Clicked.Set(OnCopyAccountButtonClick);
        View.SaveProcess.Clicked.Set(() => Manager.Create<UI_SaveProcess>());
        View.btnEdit.Clicked.Set(OnEditName);
        View.QualityCom.Changed.Set(OnQualityChanged);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.copy_ok_tip.Visible = false;
        RefreshText();
        RefreshMusicButton();
        RefreshVoiceButton();
        SetQualityComboBox();
        // Only a refresh starts these and only a refresh stops them in OnDisable, so the two
        // conditions must stay alike.
        if (refresh)
        {
            PreemptANR.Inst.Start();
            _oldEnableAutoArchive = DBService.Inst.EnableAutoArchive;
            DBService.Inst.EnableAutoArchive = false;
        }
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        if (refresh)
        {
            PreemptANR.Inst.Stop();
            DBService.Inst.EnableAutoArchive = _oldEnableAutoArchive;
            UiStage.HidePopup();
        }
    }

    private static void OnOpenWebButtonClock() =>
        QFSysUtils.GetInstance().OpenWebview(GameConst.QFStaticContentHostURL + HelpPage, DisplayOrientation.Portrait);

    private void RefreshText()
    {
        View.txtPlayerName.Text = DBGameRecord.Model.playerName;
        View.ID.Text = $"{LocalSettings.Model.PlayerId} {Localization_UIProperty.Text("UI_TouchCopy")}";
    }

    /// <summary>
    /// Takes both the button and the volume from the stored switch, so they cannot drift apart. It
    /// also runs on opening, which applies the saved choice again.
    /// </summary>
    private void RefreshMusicButton()
    {
        View.Music.Selected = LocalSettings.Model.MusicSwitch;
        MediaManager.Inst.MusicVolume = View.Music.Selected ? 1 : 0;
    }

    private void RefreshVoiceButton()
    {
        View.Voice.Selected = LocalSettings.Model.VoiceSwitch;
        MediaManager.Inst.VoiceVolume = View.Voice.Selected ? 1 : 0;
    }

    private void OnMusicButtonClock()
    {
        // The stored switch is flipped, not the button's own state, which RefreshMusicButton
        // overwrites afterwards.
        LocalSettings.Model.MusicSwitch = !LocalSettings.Model.MusicSwitch;
        LocalSettings.Flush();
        RefreshMusicButton();
    }

    private void OnVoiceButtonClock()
    {
        // Works as for the music: store, save, then let the refresh set button and volume.
        LocalSettings.Model.VoiceSwitch = !LocalSettings.Model.VoiceSwitch;
        LocalSettings.Flush();
        RefreshVoiceButton();
    }

    private void SetQualityComboBox()
    {
        // The items are filled before the index is set, because the index refers to them.
        View.QualityCom.Items = Array.ConvertAll(QualityTextIds, Localization_UIProperty.Text);
        View.QualityCom.SelectedIndex = BestQuality - (int)DisplayAdaption.Inst.CurrentSolution;
        View.noticetxt.Text = DeviceScreen.MemoryMegabytes >= AmpleMegabytes ? "" : Localization_UIProperty.Text("QualityNote");
    }

    /// <summary>
    /// Reverses the subtraction in SetQualityComboBox: index 0 gives HIGH, and index 2 gives the
    /// level two below it.
    /// </summary>
    private void OnQualityChanged() =>
        DisplayAdaption.Inst.SetResolution((DisplayAdaption.DisplayResolution)(BestQuality - View.QualityCom.SelectedIndex));

    private void OnCopyAccountButtonClick()
    {
        QFSysUtils.GetInstance().CopyTextToClipboard(GetAccountInfo(false));
        ShowCopyOKTip();
    }

    private void ShowCopyOKTip()
    {
        var tip = View.copy_ok_tip;
        // A second tap may come while the tip is still playing, so the transition is stopped and
        // the alpha reset before it starts from the beginning.
        tip.t0.Stop();
        tip.Alpha = 1;
        tip.Visible = true;
        tip.t0.Play();
    }

    /// <summary>
    /// The name is read again when the edit window closes, so a new one shows at once. If no window
    /// was created, nothing is attached.
    /// </summary>
    private void OnEditName() => Manager.Create<UI_EditTheName>()?.OnClose.Add(RefreshText);
}
