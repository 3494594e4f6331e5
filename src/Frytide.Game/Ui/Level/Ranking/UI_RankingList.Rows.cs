/*
 * Builds the rows of the ranking and draws them. InitListContent works out the grade, ranks the
 * player among its rivals and rebuilds _itemInfos, _players and _frontItemArray; RenderRow then
 * draws a row from its index in _itemInfos. The list keeps its old rows until RefillList runs.
 * Portraits arrive later through RenderChef, with those of the rivals cached for one restaurant
 * and grade at a time.
 */
namespace Frytide.Game.Ui.Level.Ranking;

/// <summary>A row of the ranking. The index is a grade, or a place in the list of rivals, or -1 for the player.</summary>
public readonly record struct RankingItemInfo(string componentURL, string name, int index, int ranking = 0, bool self = false);

public sealed partial class UI_RankingList
{
    private const int MedalCount = 3;

    private readonly List<RankingItemInfo> _itemInfos = [];
    /// <summary>
    /// Holds tasks rather than textures, so rows that ask for the same name while its portrait is
    /// being made share one task.
    /// </summary>
    private readonly Dictionary<string, Task<UiTexture?>> _cachedHeadDict = [];
    private (int RestId, int Grade) _cachedHeadsOwner;
    private List<RankingRobot> _players = [];
    private RankingItemInfo[] _frontItemArray = [];
    private int _selfItemIndex;

    private static string PlayerName => string.IsNullOrWhiteSpace(Record.ChosenName()) ? "Me" : Record.playerName;

    /// <summary>
    /// Grades are listed from highest to lowest, so grade 2 of 0 to 9 sits at index 7.
    /// </summary>
    private int ChestIndex => GradeCount - 1 - _crtGrade;

    public static void RefreshItemHeadIcon(View_head head, UiTexture? picture)
    {
        head.role.head.ShowPicture(picture);
        head.role.Visible = picture is not null;
        head.loading.Visible = picture is null;
    }

    private static void ShowChest(View_gift? row, bool isOpen)
    {
        row?.c1.SelectedIndex = isOpen ? 1 : 0;
        if (isOpen)
        {
            row?.t0.Stop();
        }
        else
        {
            row?.t0.Play(UiTransition.Endless);
        }
    }

    /// <summary>
    /// This texture stays out of _cachedHeadDict, so ClearCachedHead does not unload it.
    /// </summary>
    private static async Task<UiTexture?> PlayerHead()
    {
        if (CharTextureUtils.DefHeadUiTex is null)
        {
            await CharTextureUtils.RefreshDefaultHead();
        }

        return CharTextureUtils.DefHeadUiTex;
    }

    private void InitListContent(bool changeGrade)
    {
        _crtGrade = Math.Clamp(Record.GetRestTitleGrade(_crtRestId), 0, Math.Min(Grades.Count, GradeCount) - 1);
        if (changeGrade)
        {
            _goalHeart = Grades[_crtGrade][^1];
        }

        // A rival with as many hearts as the player stays ahead.
        _players = RankingManager.Inst.GetPlayers(_crtRestId, _crtGrade);
        var ahead = _players.Count(rival => rival.Heart >= Hearts);
        // The index is taken before Reverse, so it still points into _players. Inserting at ahead
        // relies on GetPlayers giving rivals by rising hearts: with 10, 20 and 30 against the
        // player's 20, ahead is 2, the reversed order is 30, 20, 10, and the player lands third.
        var chefs = _players.Select((rival, index) => new RankingItemInfo(View_player_row.Url, rival.Name, index)).Reverse().ToList();
        chefs.Insert(ahead, new RankingItemInfo(View_player_row.Url, PlayerName, -1, self: true));
        chefs = [.. chefs.Select((chef, place) => chef with { ranking = place + 1 })];
        _frontItemArray = [.. chefs.Take(MedalCount)];

        _itemInfos.Clear();
        for (var grade = GradeCount - 1; grade >= 0; grade--)
        {
            _itemInfos.Add(new RankingItemInfo(View_grade_row.Url, PanelTexts.Ui($"ChefTitle_{grade + 1}"), grade));
        }

        // Chefs go in before the chest, because the chest pushes everything from ChestIndex down
        // by one. In grade 2 this gives grades 9 to 3 at 0 to 6, the chest at 7, the grade's own
        // row at 8 and the chefs from 9.
        _itemInfos.InsertRange(ChestIndex + 1, chefs);
        _itemInfos.Insert(ChestIndex, new RankingItemInfo(View_chest_row.Url, "giftBox", 0));
        _selfItemIndex = _itemInfos.FindIndex(info => info.self);
        if (_cachedHeadsOwner != (_crtRestId, _crtGrade))
        {
            ClearCachedHead();
            _cachedHeadsOwner = (_crtRestId, _crtGrade);
        }
    }

    private void RefillList() => List.ItemCount = _itemInfos.Count;

    private void RenderRow(int index, UiObject item)
    {
        var info = _itemInfos[index];
        switch (item)
        {
            case View_grade row:
                row.Title = info.name;
                row.c1.SelectedIndex = info.index > _crtGrade ? 1 : 0;
                row.c2.SelectedIndex = info.index;
                break;
            case View_gift row:
                row.progress.Max = _goalHeart;
                row.progress.Value = Hearts;
                ShowChest(row, IsGradeCompleted);
                break;
            case View_rankItem row:
                RenderChef(row, info).Forget();
                break;
        }
    }

    private async Task RenderChef(View_rankItem row, RankingItemInfo info)
    {
        var rival = info.self ? null : _players[info.index];
        row.Data = info;
        // Places 1 to 3 select pages 0 to 2, and later places all select page 3.
        row.c1.SelectedIndex = Math.Min(info.ranking - 1, MedalCount);
        row.c2.SelectedIndex = info.self ? 1 : 0;
        row.name.Text = info.name;
        row.ranking.Text = PanelTexts.Number(info.ranking);
        row.count.Text = PanelTexts.Number(rival?.Heart ?? Hearts);
        UiTexture? head = null;
        // The lambda reads head when clicked, so a card opened before the portrait arrives gets
        // null.
        row.Clicked.Set(() => OpenCard(rival, head));
        RefreshItemHeadIcon(row.head, null);
        head = await (rival is null ? PlayerHead() : GetHeadIcon(rival));

        // The row may show somebody else by now.
        if (info.Equals(row.Data))
        {
            RefreshItemHeadIcon(row.head, head);
        }
    }

    private Task<UiTexture?> GetHeadIcon(RankingRobot rival)
    {
        async Task<UiTexture?> Render() =>
            await CharTextureUtils.HeadTexture2D(rival.Appearance, ViewResLoader) is { } texture ? new UiTexture(texture) : null;

        // A task that failed or gave no texture is started again, while one still running is
        // returned as it is.
        if (!_cachedHeadDict.TryGetValue(rival.Name, out var head) || (head.IsCompleted && Arrived(head) is null))
        {
            head = _cachedHeadDict[rival.Name] = Render();
        }

        return head;
    }

    private static UiTexture? Arrived(Task<UiTexture?> head) => head.IsCompletedSuccessfully ? head.Result : null;

    private void ClearCachedHead()
    {
        foreach (var head in _cachedHeadDict.Values)
        {
            Arrived(head)?.Unload();
        }

        _cachedHeadDict.Clear();
        // The podium's rivals are dressed through this loader too, so the stands must be filled
        // again afterwards.
        ViewResLoader.ReleaseAll();
    }

    private void OpenCard(RankingRobot? rival, UiTexture? head)
    {
        if (rival is null)
        {
            Log.Info("This is myself.");
        }
        else
        {
            Manager.Create<UI_RobotInfo>(new UI_RobotInfo.Args(ViewResLoader, rival, head));
        }
    }
}
