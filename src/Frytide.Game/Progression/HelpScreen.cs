/*
 * Fills the title and both cards from the text keys a subclass passes to the constructor, and does
 * so on each enable. A subclass such as UI_HamburgChallengeHelp needs to supply nothing but its
 * keys.
 */
namespace Frytide.Game.Progression;

/// <summary>Two cards that explain a feature; a tap anywhere closes them.</summary>
public abstract class HelpScreen<T>(string titleKey, string firstKey, string secondKey) : UIBase<T>
    where T : Views.Quest.View_instructions
{
    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.Title.Text = PanelTexts.Ui(titleKey);
        View.Card1.Text = PanelTexts.Ui(firstKey);
        View.Card2.Text = PanelTexts.Ui(secondKey);
        View.close.Title = PanelTexts.Ui("UI_TapContinue");
        View.t0.Play();
        View.bg.Clicked.Set(CloseMySelf);
    }
}
