/*
 * Walks through the cells of one story config, showing speakers and typing their lines. OnEnable
 * takes the config and the record flag from Args, records the viewing at once if asked, then hands
 * over to Play, which runs cells until one waits for a tap. A tap completes a line still being
 * typed; otherwise it calls Play again. Running out of cells and the skip button both lead to End,
 * which moves everything out, queues the follow-up windows if the viewing counts, and closes. The
 * window is pooled, so the state of a run has to be set anew in OnEnable.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>Plays one dialogue of the story over the current screen, a line for each tap.</summary>
[UIWindow(Pool = true)]
public sealed partial class UI_Story : UIBase<View_ChatDialog>
{
    public const float NameFadeTime = 0.2f;
    public const float CharacterFaceScaleTime = 0.2f;
    public const float CharacterFaceMoveTime = 0.2f;
    public const float ClickColdDownTime = 0.2f;
    public const float CharacterMoveDistance = 1000;
    public const string MainCharacterName = "Teyla";
    public const string DialogReplaceFlag = "[Chef]";
    public const string DialogReplaceLowerFlag = "[chef]";

    private const float BoardMoveDistance = 500;
    private const float LetterSeconds = 0.02f;
    private const float LeaveSeconds = 0.3f;
    private const int ProcessBarWeight = 99;

    private StoryDialogConfig? _storyDialogConfig;
    private bool _writeRecord;
    private int _dialogIndex;
    /// <summary>
    /// Unscaled time before which a tap cannot advance the dialogue; completing a half-typed line
    /// is not held back by it.
    /// </summary>
    private float _nextClickTime;
    private float _nextLetterTime;
    /// <summary>
    /// Set by End so that it runs once per opening, and so that taps during the exit play no
    /// further cells.
    /// </summary>
    private bool _ending;
    private UiTypewriter _typing = null!;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    /// <summary>The story's word for her while she has no name of the player's choosing yet: a chef, not somebody else's name.</summary>
    public const string UnnamedChefKey = "UnnamedChef";

    /// <summary>The name over her picture: the one the player chose, and her own until the player has chosen one.</summary>
    private static string PlayerName => DBGameRecord.Model.ChosenName() is { Length: > 0 } name ? name : MainCharacterName;

    /// <summary>
    /// Replaces the chef flags inside the lines. Without a chosen name it falls back to a localized
    /// word, not to MainCharacterName as the name plate does.
    /// </summary>
    private static string NameInLines => DBGameRecord.Model.ChosenName() is { Length: > 0 } name ? name : Localization_StoryProperty.Read(UnnamedChefKey);

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _left = new Speaker(View.Character1, View.Name1, View.leftHome, -CharacterMoveDistance);
        _right = new Speaker(View.Character4, View.Name4, View.rightHome, CharacterMoveDistance);
        View.NextTap.Clicked.Set(OnNextButtonClick);
        View.Skip.Clicked.Set(OnSkipButtonClick);
        _typing = new UiTypewriter(View.Dialog.Desc);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is not Args args)
        {
            CloseMySelf();
            return;
        }

        (_storyDialogConfig, _writeRecord) = args;
        // Recorded on opening rather than at the end, so a dialogue that is skipped still counts
        // as watched.
        if (_writeRecord && _storyDialogConfig is { } dialog)
        {
            RecordAsWatched(dialog);
        }

        DressHeroine().Forget();
        _left.Reset();
        _right.Reset();
        _dialogIndex = 0;
        _ending = false;
        _nextClickTime = Time.Unscaled + ClickColdDownTime;
        // A pooled board may still carry a tween from its last use, which would fight the position
        // set next.
        View.Dialog.KillTweens();
        View.Dialog.Y = View.boardHome.Y + BoardMoveDistance;
        View.Dialog.TweenMoveY(View.boardHome.Y, CharacterFaceMoveTime);
        // Comes last, because the first cells already use the speakers and the index reset above.
        // A null config goes straight to End.
        Play();
    }

    protected override void Update()
    {
        // The due time moves on by fixed steps, so a slow frame catches up. With a letter due at
        // 10.00 and the clock at 10.05, letters are printed for 10.00, 10.02 and 10.04, and the
        // next is due at 10.06.
        while (_typing.IsTyping && Time.Unscaled >= _nextLetterTime)
        {
            _typing.Print();
            _nextLetterTime += LetterSeconds;
        }
    }

    protected override void OnHide()
    {
        _typing.Cancel();
        base.OnHide();
    }

    private static void RecordAsWatched(StoryDialogConfig dialog)
    {
        var record = DBGameRecord.Model;
        // Keeps a repeated viewing from adding the same story again; the flush below happens
        // either way.
        if (!record.CheckStoryFinished(dialog.RestaurantId, dialog.Id))
        {
            record.AddWatchedStoryId(dialog.RestaurantId, dialog.Id);
            record.SetWatchedStoryNum(dialog.RestaurantId, dialog.LevelId);
        }

        DBGameRecord.Flush();
    }

    private static void QueueRewards()
    {
        var queue = BackActionManager.I;
        bool hasReward = CheckInHelper.HasPassLevelReward();
        // With the new feature only the reward panel is queued, and only if there is a reward.
        // Otherwise the progress bar is always queued, and a waiting reward first takes
        // UI_GameBegins out of the queue.
        if (RemoteDbBundle.Inst.IsNewFeature)
        {
            if (hasReward)
            {
                queue.AddBackAction(new PopUIBackAction(typeof(UI_PassLevelRewardPanel)));
            }

            return;
        }

        if (hasReward)
        {
            queue.RemoveBackAction(typeof(UI_GameBegins));
        }

        queue.AddBackAction(new PopUIBackAction(typeof(UI_StoryProcessBar), null, ProcessBarWeight), true);
    }

    /// <summary>Runs the cells up to the next one that waits for a tap.</summary>
    private void Play()
    {
        while (_storyDialogConfig is { } dialog && _dialogIndex < dialog.DialogCells.Count)
        {
            DialogCell cell = dialog.DialogCells[_dialogIndex];
            switch (cell.DialogAction)
            {
                case DialogActions.Show:
                    ShowCharacter(cell.DialogCharacter, cell.DialogFace, cell.Side);
                    ShowDialog(dialog, _dialogIndex);
                    Focus(cell.Side);
                    break;
                case DialogActions.ShowDialog:
                    ShowDialog(dialog, _dialogIndex);
                    Focus(cell.Side);
                    break;
                case DialogActions.OnlyShowDialog:
                    ShowDialog(dialog, _dialogIndex);
                    break;
                case DialogActions.HideCharacter:
                    HideCharacter(cell.Side);
                    break;
            }

            // Moves on before the return, so the next tap starts at the following cell. If cell 0
            // does not wait and cell 1 does, one call runs both and leaves the index at 2.
            _dialogIndex++;
            if (cell.SkipType == SkipTypes.Click)
            {
                return;
            }
        }

        // Reached by the tap after the last waiting cell, or without a tap when the last cell does
        // not wait.
        End().Forget();
    }

    private void ShowDialog(StoryDialogConfig dialog, int cellIndex)
    {
        // The key counts every cell, also those that only hide a character: restaurant 1, level 5,
        // cell 2 reads "1_5_2". Inserting or moving a cell therefore shifts the keys of those
        // after it.
        string text = Localization_StoryProperty.Read($"{dialog.RestaurantId}_{dialog.LevelId}_{cellIndex}");
        if (text.Length == 0)
        {
            text = "Invalid clause";
        }
        else
        {
            // Both flags receive the same text; the lower-case flag does not lower the name's
            // case.
            text = text.Replace(DialogReplaceFlag, NameInLines).Replace(DialogReplaceLowerFlag, NameInLines);
        }

        View.Dialog.Desc.Text = text;
        _typing.Start();
        _nextLetterTime = Time.Unscaled;
    }

    private void OnNextButtonClick()
    {
        if (_typing.IsTyping)
        {
            _typing.PrintAll();
        }
        else if (!_ending && Time.Unscaled >= _nextClickTime)
        {
            Play();
            _nextClickTime = Time.Unscaled + ClickColdDownTime;
        }
    }

    private void OnSkipButtonClick() => End().Forget();

    private async Task End()
    {
        if (_ending)
        {
            return;
        }

        _ending = true;
        HideCharacter(Sides.Left);
        HideCharacter(Sides.Right);
        View.Dialog.TweenMoveY(View.boardHome.Y + BoardMoveDistance, CharacterFaceMoveTime);
        // Longer than the board's 0.2 second move, so the board is out of the way before the
        // window closes.
        await Wait.Seconds(LeaveSeconds);
        if (_writeRecord)
        {
            QueueRewards();
        }

        _typing.Cancel();
        CloseMySelf();
    }

    /// <summary>The dialogue, and whether opening it marks it as watched.</summary>
    public sealed record Args(StoryDialogConfig? StoryDialogConfig, bool WriteRecord) : IUIParams;
}
