/*
 * Fills a list with a button for each dialogue, sorted by restaurant and level, and each button
 * opens UI_Story. Whether that viewing is recorded depends on a stored preference, which
 * SwitchMode flips and ShowMode displays. A second button logs the dialogue keys whose text is
 * missing.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>The developers' list of every scene, which plays one with or without counting it as watched.</summary>
[UIWindow(Pool = true)]
public sealed class UI_StoryPreview : UIBase<View_StoryPreview>
{
    private const string WriteModeKey = "StoryPreviewWritesRecord";

    /// <summary>
    /// Any stored text means that viewings are recorded; which text it is does not matter.
    /// </summary>
    private static bool WritesRecord => Preferences.GetString(WriteModeKey).Length > 0;

    private static IEnumerable<StoryDialogConfig> Dialogues =>
        (StoryConfig.ReadDialogList() ?? []).OrderBy(dialogue => dialogue.RestaurantId).ThenBy(dialogue => dialogue.LevelId);

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.SwitchMode.Clicked.Set(SwitchMode);
        View.CheckText.Clicked.Set(LogMissingTexts);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // The window is pooled, so the buttons of the last opening must go or the list would grow
        // each time.
        View.list.RemoveChildrenToPool();
        foreach (var dialogue in Dialogues)
        {
            var button = View.list.AddItemFromPool();
            button.Text = $"{dialogue.RestaurantId}-{dialogue.LevelId}";
            // The mode is read at the click, so switching it also affects buttons already listed.
            button.Clicked.Set(() => Manager.Create<UI_Story>(new UI_Story.Args(dialogue, WritesRecord)));
        }

        ShowMode();
    }

    private static void LogMissingTexts()
    {
        foreach (var dialogue in Dialogues)
        {
            for (int cell = 0; cell < dialogue.DialogCells.Count; cell++)
            {
                // Must build the key just as UI_Story.ShowDialog does, or the check would look up
                // texts that are never shown.
                string text = Localization_StoryProperty.Read($"{dialogue.RestaurantId}_{dialogue.LevelId}_{cell}");
                if (text.Contains("NoKey", StringComparison.Ordinal))
                {
                    Log.Info(text);
                }
            }
        }
    }

    private void SwitchMode()
    {
        if (WritesRecord)
        {
            Preferences.Delete(WriteModeKey);
        }
        else
        {
            Preferences.SetString(WriteModeKey, "value");
        }

        ShowMode();
    }

    private void ShowMode() => View.SwitchMode.Title = PanelTexts.Ui(WritesRecord ? "StoryPreviewRecords" : "StoryPreviewOnly");
}
