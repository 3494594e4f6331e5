using Direct = Frytide.Game.Tutorial.GuideTipDirect.Direct;

namespace Frytide.Game.Tutorial.Panel;

// Where the hole, its frame, the arrow, the recipe card and the tip board go.
public sealed partial class UI_GuidePanel
{
    private const int ARROW_OFFSETY = 25;
    private const float ArrowDelay = 0.1f;
    private const float ArrowSlack = 30;
    private const float FrameWidth = 10;

    /// <summary>The room between the top bar's counters and the frame of a hole below them.</summary>
    private const float BarGap = 4;
    private const float CardGap = 10;
    private const float ButtonGap = 15;
    private const float TipGap = 20;
    private const float TipMargin = 10;
    private const float SkipEdgeGap = 10;
    private const int TwoDishesPage = 3;
    private const float TwoDishesGap = 2;

    /// <summary>The top of the tip board holds only the guide's head, so it may reach that far past the hole's bottom.</summary>
    private const float TipHeadroom = 150;

    /// <summary>The width of the chef's head and body, hat and all, to her height.</summary>
    private const float ChefWidthPerHeight = 0.4f;

    /// <summary>How far her head leans to either side as she greets or works, to her height, both sides together.</summary>
    private const float ChefSwayPerHeight = 0.12f;

    /// <summary>The grid of places tried for a board that would cover what the player needs to see.</summary>
    private const float PlaceStep = 16;

    /// <summary>What the guide changing ends counts for, as a way in stage units; each square unit covered counts far more.</summary>
    private const float PageCost = 40;
    private const float CoverCost = 100;

    /// <summary>
    /// Where even the nearest clear place has no room for the board, as beside a face filling half the screen, it may shrink
    /// this far in steps; each step counts as that much way, so a board at full size that covers nothing is always preferred.
    /// Below 0.7 its words are hard to read on a small window, so the board goes that small only where no place is clear even with
    /// the guide at his smallest, as beside the shop's lists on a very wide window.
    /// </summary>
    private static readonly float[] BoardScales = [1, 0.85f, 0.7f, 0.6f, 0.5f];
    private const float ShrinkCost = 400;
    private const float ReadableBoard = 0.7f;

    /// <summary>
    /// The guide himself may stand smaller than his bubble, his feet where they were, so that he fits on the floor between
    /// the chef, the bin and the machines while his words stay large enough to read; but never smaller, bubble and all, than
    /// <see cref="LeastFigure"/> of his height, or beside the heroine he would read as a boy.
    /// </summary>
    private static readonly float[] FigureScales = [1, 0.9f, 0.8f];
    private const float FigureShrinkCost = 250;
    private const float LeastFigure = 0.8f;

    /// <summary>
    /// Where he cannot stand anywhere at a size that reads as a grown man, he looks over the top of his bubble from behind it,
    /// at his full height, like a cook behind a sign: only his head, his beard and his waving hand show, and off the kitchen he
    /// needs no edge to stand on.
    /// He stands in from the bubble's end by the first, and his feet are above its bottom edge by the second.
    /// </summary>
    private const float PeekInset = 24;
    private const float PeekRaise = 70;

    /// <summary>How far above an edge that he stands on off the kitchen his feet may be.</summary>
    private const float EdgeFloor = 12;

    /// <summary>How far what stays in sight may move before a board that covers some of it looks for a better place.</summary>
    private const float SearchSlack = 8;

    private bool _isRecheckTipBoardY;
    private Vector2 _ruledPlace;
    private int _ruledPage;
    private readonly Rect[] _figureOn = new Rect[2];
    private readonly Rect[] _bubbleOn = new Rect[2];
    private readonly List<Rect> _keptClear = [];
    private readonly List<Rect> _litItems = [];
    private Rect? _floor;
    private readonly List<Rect> _ledges = [];
    private readonly List<Vector3> _chefAhead = [];
    private Rect? _chefForStep;
    private Vector3? _chefHeadingFor;

    /// <summary>What stayed in sight when the board last searched for a place, and the place that it found.</summary>
    private readonly List<Rect> _searchedFor = [];

    /// <summary>How the guide is drawn in the lesson on show, on a stage of each size, so that he keeps to it from step to step.</summary>
    private readonly Dictionary<Vector2, Look> _lessonLooks = [];
    private (GuideStep Step, Vector2 Stage, Look Look)? _stepLook;
    private Look _look = Look.Full;
    private readonly Vector2[] _hostHome = new Vector2[2];
    private bool _hasHostHome;
    private Vector2? _searchedPlace;
    private Vector2 _laidOutFor;
    private float? _skipHomeY;

    /// <summary>Where the step's target put the hole, before it was moved clear of the top bar.</summary>
    private (Vector2 Position, Vector2 Size) _holeFor;

    private float SpaceLeft => Mask.X;

    private float SpaceRight => UiStage.Width - (Mask.X + Mask.Width);

    private float HoleBottom => Mask.Y + Mask.Height;

    private bool IsArrowBelow => View.arrow.ScaleY < 0;

    private bool HasHole => View.c2.SelectedIndex == 1;

    private void LayOut(GuideStep step)
    {
        _laidOutFor = UiStage.Size;
        if (HasHole)
        {
            SetMaskView(step.targetInfo!);
            SetArrowView();
        }

        PlaceSkipButton(step);
        _isRecheckTipBoardY = false;
        SetRecipeView(step.MGuideFood, step.showStudyOk);
        _searchedPlace = null;
        _chefForStep = null;
        var direction = step.tipDirect != Direct.AUTO ? step.tipDirect : SpaceLeft > SpaceRight ? Direct.LEFT : Direct.RIGHT;
        View.tipboard.Position = AutoCalculatePos(ref direction, step.isDisplayMask && HasHole);
        View.tipboard.c1.SelectedIndex = direction == Direct.LEFT ? 0 : 1;
        (_ruledPlace, _ruledPage) = (View.tipboard.Position, View.tipboard.c1.SelectedIndex);
        MeasurePages();
        // A step laid out again, as its hole moved, starts from the look that it started from, so that it finds the same place.
        if (_stepLook is not { } started || started.Step != step || started.Stage != UiStage.Size)
        {
            _stepLook = started = (step, UiStage.Size, _lessonLooks.GetValueOrDefault(UiStage.Size, Look.Full));
        }

        Draw(started.Look);
        StandClear(step);
        _lessonLooks[UiStage.Size] = _look;
    }

    /// <summary>A new lesson begins with the guide drawn in full.</summary>
    private void ForgetTheLessonsLook()
    {
        _lessonLooks.Clear();
        _stepLook = null;
    }

    /// <summary>
    /// How the guide and his bubble are drawn: the bubble at a share of its size, and he at a share of his own height within it,
    /// standing, or looking over the bubble's top from behind it.
    /// </summary>
    private readonly record struct Look(float Board, float Figure, bool Peeks)
    {
        public static readonly Look Full = new(1, 1, false);

        /// <summary>His height on the stage, to his height in full.</summary>
        public float Drawn => Board * Figure;
    }

    /// <summary>
    /// The looks that a board is tried in, best first: the guide standing, at his full height or smaller, with his bubble in
    /// full or somewhat smaller, and never so small that he reads as a boy; failing those, looking over his bubble, which may
    /// then shrink further.
    /// </summary>
    private static IEnumerable<(Look Look, float Shrinking)> Looks()
    {
        for (int shrunk = 0; shrunk < BoardScales.Length; shrunk++)
        {
            for (int smaller = 0; smaller < FigureScales.Length; smaller++)
            {
                var look = new Look(BoardScales[shrunk], FigureScales[smaller], false);
                if (look.Board >= ReadableBoard && look.Drawn >= LeastFigure - 0.001f)
                {
                    yield return (look, (shrunk * ShrinkCost) + (smaller * FigureShrinkCost));
                }
            }
        }

        for (int shrunk = 0; shrunk < BoardScales.Length; shrunk++)
        {
            yield return (new Look(BoardScales[shrunk], 1, true), (shrunk * ShrinkCost) + (FigureScales.Length * FigureShrinkCost));
        }
    }

    /// <summary>
    /// The guide and his bubble stand where the board's rules put them unless they would cover what the player needs to see: her
    /// chef, the top bar's counters, the guests but the one lit, or what the step keeps clear, such as the head being dressed.
    /// Then the board goes to the nearest place on the stage, with the guide at either end of his bubble, where they cover none
    /// of that and nothing that the step lights up or needs; failing that, where they cover least of it. Once moved it stays put
    /// while all stays clear, so it does not chase her about.
    /// </summary>
    private void StandClear(GuideStep step)
    {
        FindWhatStaysInSight(step);
        if (Covered() == 0 || (_searchedPlace == View.tipboard.Position && IsAsSearched()))
        {
            return;
        }

        MeasurePages();
        FindLitItems(step);
        var board = View.tipboard;
        var (bestPlace, bestPage, bestLook, bestCost, isClear) = (_ruledPlace, _ruledPage, _look, float.MaxValue, false);
        void Try(Vector2 place, int side, Look look, float shrinking)
        {
            var (cost, covered) = PlaceCost(place, side, look);
            if (cost + shrinking < bestCost)
            {
                (bestPlace, bestPage, bestLook, bestCost, isClear) = (place, side, look, cost + shrinking, covered == 0);
            }
        }

        void TryEverywhere(Look look, float shrinking)
        {
            float right = UiStage.Width - (board.Width * look.Board), bottom = UiStage.Height - (board.Height * look.Board);

            // The grid is of the corners of the shrunk board as drawn, from the stage's corner to its far edges.
            var drawnFrom = ShrinkShift(look.Board);
            for (int side = 0; side < 2; side++)
            {
                Try(_ruledPlace, side, look, shrinking);
                for (float x = 0; x < right + PlaceStep; x += PlaceStep)
                {
                    for (float y = 0; y < bottom + PlaceStep; y += PlaceStep)
                    {
                        Try(new Vector2(Math.Min(x, right), Math.Min(y, bottom)) - drawnFrom, side, look, shrinking);
                    }
                }
            }
        }

        // He keeps the look that the lesson gave him as long as it finds a clear place, so that he does not grow and shrink
        // from one sentence to the next; only where it finds none does he take the next look that does, of the same kind first.
        TryEverywhere(_look, 0);
        var kept = _look;
        foreach (var (look, shrinking) in Looks().OrderBy(tried => tried.Look.Peeks != kept.Peeks))
        {
            if (isClear)
            {
                break;
            }

            if (look != kept)
            {
                TryEverywhere(look, shrinking);
            }
        }

        if (bestCost == float.MaxValue)
        {
            return;
        }

        board.Position = bestPlace;
        Draw(bestLook);
        _lessonLooks[UiStage.Size] = bestLook;
        board.c1.SelectedIndex = bestPage;
        _searchedPlace = bestPlace;
        _searchedFor.Clear();
        _searchedFor.AddRange(_keptClear);
    }

    /// <summary>
    /// Whether what stays in sight is where it was at the last search, give or take a guest's bob, so that a board that found
    /// no place clear of everything does not search the whole stage again in every frame.
    /// </summary>
    private bool IsAsSearched()
    {
        if (_searchedFor.Count != _keptClear.Count)
        {
            return false;
        }

        for (int i = 0; i < _keptClear.Count; i++)
        {
            var (now, then) = (_keptClear[i], _searchedFor[i]);
            if (Vector2.Distance(now.Min, then.Min) > SearchSlack || Vector2.Distance(now.Max, then.Max) > SearchSlack)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// What a place costs: the way from where the rules put the board, and far more for each part of what stays in sight that it
    /// covers. Places off the stage, or over the hole, the arrow, the recipe card or a button of the step, are not to be had.
    /// </summary>
    private (float Cost, float Covered) PlaceCost(Vector2 place, int page, Look look)
    {
        var (figure, bubble) = Parts(place, page, look);
        var drawn = Rect.FromCorners(Vector2.Min(figure.Min, bubble.Min), Vector2.Max(figure.Max, bubble.Max));
        if (drawn.X < -0.5f || drawn.Y < -0.5f || drawn.XMax > UiStage.Width + 0.5f || drawn.YMax > UiStage.Height + 0.5f
            || IsInTheWay(figure) || IsInTheWay(bubble))
        {
            return (float.MaxValue, float.MaxValue);
        }

        float way = Math.Abs(place.X - _ruledPlace.X) + Math.Abs(place.Y - _ruledPlace.Y) + (page == _ruledPage ? 0 : PageCost);
        float covered = Covering(figure, bubble, look.Peeks);
        return (way + (CoverCost * covered), covered);
    }

    /// <summary>
    /// What the guide and his bubble must leave in sight, in the panel's space: the player's chef, the counters of a level's top
    /// bar, the places at the counter with their guests and orders but the one in the hole, and what the step keeps clear. A
    /// place counts while it is empty as well, as a guest may sit down there while the step is read, and the board would then
    /// have to jump aside.
    /// </summary>
    private void FindWhatStaysInSight(GuideStep step)
    {
        _keptClear.Clear();
        _floor = null;
        if (ChefForTheStep() is { } chef)
        {
            _keptClear.Add(chef);
        }

        foreach (var area in step.boardKeepsClear)
        {
            if (area() is { } kept)
            {
                _keptClear.Add(Rect.FromCorners(View.RootToLocal(kept.Min), View.RootToLocal(kept.Max)));
            }
        }

        int panels = _keptClear.Count;
        foreach (var control in step.boardKeepsInSight)
        {
            KeepInSight(control);
        }

        FindTheLedges(panels);
        if (GamePlay.CurrentGamePlay is not { } || World.FindComponent<GamingScene>() is not { KitchenLayout: { } kitchen } scene)
        {
            return;
        }

        if (scene.GamingUI is { IsDisposed: false } hud)
        {
            foreach (var counter in hud.CountersOnStage())
            {
                _keptClear.Add(Rect.FromCorners(View.RootToLocal(counter.Min), View.RootToLocal(counter.Max)));
            }
        }

        if (Camera.Main is not { } camera)
        {
            return;
        }

        var hole = Rect.FromCorners(Mask.Position, Mask.Position + Mask.Size);
        foreach (var seat in kitchen.mSeatControllerList)
        {
            if (seat.SceneObject.ActiveInScene && seat.GetComponent<BoxCollider>() is { } box)
            {
                var (a, b) = (OnStage(camera, box.WorldBounds.Min), OnStage(camera, box.WorldBounds.Max));
                var guest = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
                if (!IsLit(guest, hole))
                {
                    _keptClear.Add(guest);
                }
            }
        }

        // Every machine, crate and bin: a lesson asks for one after another, and the player watches what cooks on the others.
        foreach (var item in kitchen.AllReachItems)
        {
            if (!item.SceneObject.ActiveInScene)
            {
                continue;
            }

            AddToTheFloor(camera, item);
            if (item is CustomerSeatController)
            {
                continue;
            }

            foreach (var box in item.SceneObject.GetComponents<BoxCollider>())
            {
                if (box.Enabled)
                {
                    var bounds = box.WorldBounds;
                    var (a, b) = (OnStage(camera, bounds.Min), OnStage(camera, bounds.Max));
                    var drawn = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
                    if (!IsLit(drawn, hole))
                    {
                        _keptClear.Add(drawn);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The floor that the guide stands on in a kitchen is the chef's own: from the row of places where she serves at the counter
    /// to the row where she takes from the worktop, and from the machine furthest left to the one furthest right. Standing
    /// just clear of a machine, he would stand on its top or on the bin's lid; clear of the counter, on the wall behind it.
    /// </summary>
    private void AddToTheFloor(Camera camera, ReachableItemController item)
    {
        foreach (var point in item.ReachPoints)
        {
            var spot = OnStage(camera, new Vector2(point.Position.X, point.Position.Y));
            _floor = _floor is { } floor ? Rect.FromCorners(Vector2.Min(floor.Min, spot), Vector2.Max(floor.Max, spot)) : Rect.FromCorners(spot, spot);
        }
    }

    /// <summary>
    /// Off the kitchen he stands on an edge, never in the air between two panels: the screen's bottom edge, as the heroine does,
    /// the top of the frame round what the step lights up or of a control that it keeps in sight, or the bottom edge inside a
    /// lit panel; not on the heroine's head.
    /// </summary>
    /// <param name="panels">Where the controls begin among what stays in sight.</param>
    private void FindTheLedges(int panels)
    {
        _ledges.Clear();
        if (GamePlay.CurrentGamePlay is not null)
        {
            // In a level the kitchen's floor rules, once its scene is up.
            return;
        }

        _ledges.Add(new Rect(0, UiStage.Height - EdgeFloor, UiStage.Width, EdgeFloor));
        for (int i = panels; i < _keptClear.Count; i++)
        {
            var kept = _keptClear[i];
            _ledges.Add(new Rect(kept.X, kept.Y - EdgeFloor, kept.Width, EdgeFloor));
        }

        if (HasHole)
        {
            var framed = Rect.FromCorners(Mask.Position - new Vector2(FrameWidth), Mask.Position + Mask.Size + new Vector2(FrameWidth));
            _ledges.Add(new Rect(framed.X, framed.Y - EdgeFloor, framed.Width, EdgeFloor));
            _ledges.Add(new Rect(Mask.X, HoleBottom - FrameWidth - EdgeFloor, Mask.Width, EdgeFloor));
        }
    }

    /// <summary>
    /// How far his feet, at the bottom of his figure, are from the floor or the nearest edge that he may stand on, times his
    /// width: none where there is none.
    /// </summary>
    private float OffTheFloor(Rect figure)
    {
        var feet = new Vector2(figure.Center.X, figure.YMax);
        float Off(Rect floor)
        {
            float x = Math.Max(Math.Max(floor.X - feet.X, feet.X - floor.XMax), 0);
            float y = Math.Max(Math.Max(floor.Y - feet.Y, feet.Y - floor.YMax), 0);
            return (x + y) * figure.Width;
        }

        if (_floor is { } floor)
        {
            return Off(floor);
        }

        float least = _ledges.Count > 0 ? float.MaxValue : 0;
        foreach (var ledge in _ledges)
        {
            least = Math.Min(least, Off(ledge));
        }

        return least;
    }

    /// <summary>
    /// Whether the step lights that up: its middle is in the hole. A neighbour that the hole's edge only touches, as the next place
    /// at the counter or the fountain under a guest, stays in sight.
    /// </summary>
    private bool IsLit(Rect thing, Rect hole) => HasHole && hole.Contains(thing.Center);

    /// <summary>
    /// Whether that part of the board lies wholly in a hole over a list, inside its frame, and on none of the items that it shows:
    /// a guide may stand on the empty end of a row of styles that he lights up.
    /// </summary>
    private bool IsOnTheEmptyPartOfTheHole(Rect part)
    {
        if (_litItems.Count == 0 || part.X < Mask.X + FrameWidth || part.Y < Mask.Y + FrameWidth
            || part.XMax > Mask.X + Mask.Width - FrameWidth || part.YMax > HoleBottom - FrameWidth)
        {
            return false;
        }

        foreach (var item in _litItems)
        {
            if (part.Overlaps(item))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The items that a list lit up by the step shows, with a frame's width around each.</summary>
    private void FindLitItems(GuideStep step)
    {
        _litItems.Clear();
        if (!HasHole || step.targetInfo?.targetObj is not UiList { IsDisposed: false } list)
        {
            return;
        }

        var hole = Rect.FromCorners(Mask.Position, Mask.Position + Mask.Size);
        for (int i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChildAt(i) is { Visible: true } item && Drawn(item) is var shown && shown.Overlaps(hole))
            {
                _litItems.Add(Rect.FromCorners(shown.Min - new Vector2(FrameWidth), shown.Max + new Vector2(FrameWidth)));
            }
        }
    }

    /// <summary>A control that is shown, or of a list the items that show within it.</summary>
    private void KeepInSight(UiObject control)
    {
        for (var shown = control; shown is not null; shown = shown.Parent)
        {
            if (shown.IsDisposed || !shown.IsShown)
            {
                return;
            }
        }

        var drawn = Drawn(control);
        if (control is not UiList list)
        {
            _keptClear.Add(drawn);
            return;
        }

        for (int i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChildAt(i) is { Visible: true } item && Drawn(item) is var shown && shown.Overlaps(drawn))
            {
                var low = Vector2.Max(shown.Min, drawn.Min);
                _keptClear.Add(Rect.FromCorners(low, Vector2.Min(shown.Max, drawn.Max)));
            }
        }
    }

    private Vector2 OnStage(Camera camera, Vector2 world) => View.ScreenToLocal(UiStage.FlipY(camera.WorldToScreen(new Vector3(world, 0))));

    /// <summary>How much of what stays in sight the board's figure and bubble cover where they are.</summary>
    private float Covered()
    {
        var board = View.tipboard;
        return Covering(Drawn(board.c1.SelectedIndex == 0 ? board.host_left : board.host_right), Drawn(board.bubble), _look.Peeks);
    }

    private float Covering(Rect figure, Rect bubble, bool peeks)
    {
        // Behind his bubble he needs no edge to stand on; in the kitchen he still stands on her floor, so that his head does
        // not rise among the guests at the counter.
        float covered = peeks && _floor is null ? 0 : OffTheFloor(figure);
        foreach (var kept in _keptClear)
        {
            covered += Area(figure, kept) + Area(bubble, kept);
        }

        return covered;
    }

    private bool IsInTheWay(Rect part)
    {
        var framed = Rect.FromCorners(Mask.Position - new Vector2(FrameWidth), Mask.Position + Mask.Size + new Vector2(FrameWidth));
        if (HasHole && ((part.Overlaps(framed) && !IsOnTheEmptyPartOfTheHole(part)) || part.Overlaps(Drawn(View.arrow))))
        {
            return true;
        }

        return (View.recipe.Visible && part.Overlaps(Drawn(View.recipe))) || (View.studyok.Visible && part.Overlaps(Drawn(View.studyok)))
            || (View.skipBtn.Visible && part.Overlaps(Drawn(View.skipBtn)));
    }

    /// <summary>
    /// The guide's figure and his bubble, in the panel's space, with the board at that place and page. A shrunk board shrinks
    /// about its pivot, not about its corner, so its parts move in towards the pivot as well.
    /// </summary>
    private (Rect Figure, Rect Bubble) Parts(Vector2 place, int page, Look look)
    {
        var corner = place + ShrinkShift(look.Board);
        return (Moved(Scaled(FigureIn(page, look), look.Board), corner), Moved(Scaled(_bubbleOn[page], look.Board), corner));
    }

    /// <summary>
    /// Where the guide is drawn on a page of the board in that look, from the board's corner at full size: standing with his
    /// feet where they are in full, or behind the bubble's end on his side with his feet above its bottom edge.
    /// </summary>
    private Rect FigureIn(int page, Look look)
    {
        var full = _figureOn[page];
        var (width, height) = (full.Width * look.Figure, full.Height * look.Figure);
        if (!look.Peeks)
        {
            return new Rect(full.Center.X - (width / 2), full.YMax - height, width, height);
        }

        var bubble = _bubbleOn[page];
        float x = page == 0 ? bubble.X + PeekInset : bubble.XMax - PeekInset - width;
        return new Rect(x, bubble.YMax - PeekRaise - height, width, height);
    }

    /// <summary>Draws the board in that look, the guide on both pages.</summary>
    private void Draw(Look look)
    {
        var board = View.tipboard;
        board.Scale = new Vector2(look.Board);
        UiObject[] hosts = [board.host_left, board.host_right];
        if (!_hasHostHome)
        {
            (_hostHome[0], _hostHome[1], _hasHostHome) = (hosts[0].Position, hosts[1].Position, true);
        }

        for (int page = 0; page < 2; page++)
        {
            var host = hosts[page];
            var (full, drawn) = (_figureOn[page], FigureIn(page, look));
            host.Scale = new Vector2(Math.Sign(host.ScaleX) * look.Figure, look.Figure);

            // The figure's corner moves as much as its drawn place from where it is in full; the pivot does the rest.
            host.Position = _hostHome[page] + new Vector2(drawn.Center.X - full.Center.X, (1 - look.Figure) * host.Height) + (look.Peeks
                ? new Vector2(0, drawn.YMax - full.YMax)
                : Vector2.Zero);
        }

        _look = look;
    }

    /// <summary>How far in from its place the corner of the board is drawn at that scale.</summary>
    private Vector2 ShrinkShift(float scale) => (1 - scale) * View.tipboard.Pivot * View.tipboard.Size;

    private static Rect Scaled(Rect rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    /// <summary>Where the figure and the bubble lie on each page, from the board's corner.</summary>
    private void MeasurePages()
    {
        var board = View.tipboard;
        var shown = board.c1.SelectedIndex;
        var look = _look;
        ResetFigure();
        for (int page = 0; page < 2; page++)
        {
            board.c1.SelectedIndex = page;
            _figureOn[page] = Moved(Drawn(page == 0 ? board.host_left : board.host_right), -board.Position);
            _bubbleOn[page] = Moved(Drawn(board.bubble), -board.Position);
        }

        board.c1.SelectedIndex = shown;
        Draw(look);
    }

    /// <summary>Draws the board and the guide in full, where the board's layout puts them.</summary>
    private void ResetFigure()
    {
        var board = View.tipboard;
        board.Scale = Vector2.One;
        UiObject[] hosts = [board.host_left, board.host_right];
        for (int page = 0; page < 2; page++)
        {
            hosts[page].Scale = new Vector2(Math.Sign(hosts[page].ScaleX), 1);
            if (_hasHostHome)
            {
                hosts[page].Position = _hostHome[page];
            }
        }
    }

    private static Rect Moved(Rect rect, Vector2 by) => new(rect.X + by.X, rect.Y + by.Y, rect.Width, rect.Height);

    private Rect Drawn(UiObject part)
    {
        var origin = part.PivotAsAnchor ? part.Pivot * part.Size : Vector2.Zero;
        var corner = part.TransformPoint(-origin, View);
        var far = part.TransformPoint(part.Size - origin, View);
        return Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far));
    }

    private static float Area(Rect part, Rect other)
    {
        float width = Math.Min(part.XMax, other.XMax) - Math.Max(part.X, other.X);
        float height = Math.Min(part.YMax, other.YMax) - Math.Max(part.Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>
    /// Where the chef is kept clear of for the whole of a step: where she stood when it was shown, and where her walk took her
    /// from there, with room for her to sway as she greets or works, so that the board does not jump aside as her head or her
    /// walk comes near it. Only a walk begun after the step was shown, to somewhere else, makes it look again.
    /// </summary>
    private Rect? ChefForTheStep()
    {
        _chefAhead.Clear();
        if (GamePlay.CurrentGamePlay is { } && World.FindComponent<GamingScene>() is { CharController: { } walker })
        {
            walker.PlacesAhead(_chefAhead);
        }

        var heading = _chefAhead.Count > 0 ? _chefAhead[^1] : (Vector3?)null;
        if (_chefForStep is { } kept && (heading is null || heading == _chefHeadingFor))
        {
            return kept;
        }

        (_chefForStep, _chefHeadingFor) = (ChefOnStage(), heading);
        return _chefForStep;
    }

    /// <summary>
    /// The chef in a kitchen level, in the panel's space: her height, and about a head's width about her neck, which leaves out
    /// what her arms hold out, and room to sway; and the same at every place that her walk still takes her to. Null where there
    /// is none on screen.
    /// </summary>
    private Rect? ChefOnStage()
    {
        if (GamePlay.CurrentGamePlay is not { } || World.FindComponent<GamingScene>()?.KitchenLayout.RoleModel is not { } chef
            || !chef.Container.SceneObject.ActiveInScene || Camera.Main is not { } camera
            || chef.Forward.Animation is not { HasSkeleton: true } view || view.Skeleton.FindBone("head") is not { } head)
        {
            return null;
        }

        Vector2 OnStage(Vector3 world) => View.ScreenToLocal(UiStage.FlipY(camera.WorldToScreen(world)));
        var box = view.Skeleton.Measure();
        float top = OnStage(view.SceneObject.ToWorld(new Vector3(box.Min, 0))).Y;
        float bottom = OnStage(view.SceneObject.ToWorld(new Vector3(box.Max, 0))).Y;
        var (low, high) = (Math.Min(top, bottom), Math.Max(top, bottom));
        float middle = OnStage(view.BonePoint(head)).X;
        float half = (ChefWidthPerHeight + ChefSwayPerHeight) * (high - low) / 2;
        var here = new Rect(middle - half, low, 2 * half, high - low);
        var (from, to) = (here.Min, here.Max);
        var standing = OnStage(chef.Position);
        foreach (var place in _chefAhead)
        {
            var by = OnStage(place with { Z = chef.Position.Z }) - standing;
            (from, to) = (Vector2.Min(from, here.Min + by), Vector2.Max(to, here.Max + by));
        }

        return Rect.FromCorners(from, to);
    }

    /// <summary>A hole that its target has left, as a window slid or was resized, would lock the player out.</summary>
    private void FollowTarget()
    {
        if (ShownStep is not { } step)
        {
            return;
        }

        if (step.targetInfo is { Measure: { } measure } info)
        {
            info.targetArea = measure();
        }

        bool hasMoved = HasHole && HasPlace(step.targetInfo) && (Vector2.DistanceSquared(HolePosition(step.targetInfo!), _holeFor.Position) > 1
            || Vector2.DistanceSquared(step.targetInfo!.targetArea, _holeFor.Size) > 1);
        if (hasMoved || _laidOutFor != UiStage.Size)
        {
            LayOut(step);
        }
        else if (View.tipboard.Visible)
        {
            // She may walk on under a step.
            StandClear(step);
        }
    }

    private Vector2 GetUiTargetPos(TargetInfo info, UiObject target)
    {
        var origin = target.PivotAsAnchor ? target.Pivot * target.Size : Vector2.Zero;
        return target.TransformPoint((target.Size / 2) - origin, info.targetSpace ?? View) - (info.targetArea / 2);
    }

    private Vector2 HolePosition(TargetInfo info) => info.offset + (info.targetObj is { } target
        ? GetUiTargetPos(info, target)
        : (info.targetSpace ?? View).ScreenToLocal(info.Locate?.Invoke() ?? info.targetPos) - (info.targetArea / 2));

    private void SetMaskView(TargetInfo info)
    {
        _holeFor = (HolePosition(info), info.targetArea);
        (Mask.Position, Mask.Size) = info.targetObj is null ? BelowTheTopBar(_holeFor.Position, _holeFor.Size) : _holeFor;
        SetKuang(Mask);
    }

    /// <summary>
    /// A tall thing in the kitchen, such as a guest with the order above her head, may reach up under the level's top bar; its
    /// hole and frame then start below the counters there, so that the frame does not cut through the coins or the clock. A
    /// hole that would lose more than half of its height keeps it all.
    /// </summary>
    private (Vector2 Position, Vector2 Size) BelowTheTopBar(Vector2 position, Vector2 size)
    {
        if (World.FindComponent<GamingScene>() is not { GamingUI: { IsDisposed: false } hud })
        {
            return (position, size);
        }

        var (from, to) = (View.LocalToRoot(position - new Vector2(FrameWidth)), View.LocalToRoot(position + size + new Vector2(FrameWidth)));
        float bars = hud.BarsBottomBetween(Math.Min(from.X, to.X), Math.Max(from.X, to.X));
        float top = View.RootToLocal(new Vector2(from.X, bars + BarGap)).Y + FrameWidth;
        float cut = top - position.Y;
        return bars <= 0 || cut <= 0 || cut > size.Y / 2 ? (position, size) : (position with { Y = top }, size with { Y = size.Y - cut });
    }

    /// <summary>
    /// The skip button sits in the top right corner unless the hole is there, as over a screen's row of tabs, or something that
    /// the step keeps clear; then it goes to the bottom right corner, at the same distance from the edge, and failing that to the
    /// bottom edge itself, so that it never hides what the step asks the player to tap.
    /// </summary>
    private void PlaceSkipButton(GuideStep step)
    {
        var skip = View.skipBtn;
        float home = _skipHomeY ??= skip.Y;
        float mirrored = UiStage.Height - home - skip.Height;
        float edge = UiStage.Height - SkipEdgeGap - skip.Height;
        skip.Y = home;
        if (IsClear(skip, step))
        {
            return;
        }

        skip.Y = mirrored;
        if (IsClear(skip, step))
        {
            return;
        }

        skip.Y = edge;
        if (!IsClear(skip, step))
        {
            skip.Y = home;
        }
    }

    private bool IsClear(UiObject skip, GuideStep step)
    {
        if (HasHole && Overlaps(skip, Mask.Position - new Vector2(FrameWidth), Mask.Position + Mask.Size + new Vector2(FrameWidth)))
        {
            return false;
        }

        foreach (var keep in step.skipKeepsClear)
        {
            if (keep is { IsDisposed: false, Visible: true })
            {
                var origin = keep.PivotAsAnchor ? keep.Pivot * keep.Size : Vector2.Zero;
                var from = keep.TransformPoint(-origin, View);
                if (Overlaps(skip, from, from + keep.Size))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool Overlaps(UiObject button, Vector2 low, Vector2 high) =>
        button.X < high.X && button.X + button.Width > low.X && button.Y < high.Y && button.Y + button.Height > low.Y;

    private void SetKuang(UiObject hole)
    {
        View.bkg.kuang.Size = hole.Size + new Vector2(2 * FrameWidth);
        View.bkg.kuang.Position = hole.Position - new Vector2(FrameWidth);
    }

    /// <summary>The way that the arrow points.</summary>
    private Direct GetArrowDirect()
    {
        float height = View.arrow.Height;
        float below = UiStage.Height - HoleBottom;
        bool pointsUp = Mask.Y - height < ARROW_OFFSETY || (below < View.tipboard.Height && height + ARROW_OFFSETY < below);
        return pointsUp ? Direct.TOP : Direct.BOTTOM;
    }

    private void SetArrowView()
    {
        bool isBelow = GetArrowDirect() == Direct.TOP;
        View.arrow.Scale = new Vector2(1, isBelow ? -1 : 1);
        View.arrow.SetPosition(Mask.X + (Mask.Width / 2), isBelow ? HoleBottom + ARROW_OFFSETY : Mask.Y - ARROW_OFFSETY);
        if (!View.arrow.t0.Playing)
        {
            View.arrow.t0.Play(UiTransition.Endless, ArrowDelay);
        }
    }

    private void SetRecipeView(List<GuideFood>? foods, bool showStudyOk)
    {
        var (card, button) = (View.recipe, View.studyok);
        card.Visible = HasHole && foods is [{ Steps.Count: > 0 }, ..];
        button.Visible = _isRecheckTipBoardY = card.Visible && showStudyOk;
        if (foods == null || !card.Visible)
        {
            return;
        }

        card.c1.SelectedIndex = foods.Count > 1 ? TwoDishesPage : Math.Min(foods[0].Steps.Count, TwoDishesPage) - 1;
        for (int food = 0; food < foods.Count; food++)
        {
            for (int number = 1; number <= foods[food].Steps.Count; number++)
            {
                if (card.GetChild<View_stepItem>(food == 0 ? $"step{number}" : $"step{food + 1}{number}") is { } row)
                {
                    UI_RecipeMenu.SetStepContent(row, foods[food].Steps[number - 1], number);
                }
            }
        }

        card.Position = RecipePosition(foods.Count > 1 ? (2 * card.bg.Height) + TwoDishesGap : card.bg.Height);
        button.Title = Localization_UIProperty.Text("StudyOK");
        button.SetPosition(card.X + ((card.Width - button.Width) / 2), card.Y + card.bg.Height + ButtonGap);
        float overflow = Math.Max(0, button.Y + button.Height - UiStage.Height);
        button.Y -= overflow;
        card.Y -= overflow;
    }

    private Vector2 RecipePosition(float height) => new(
        SpaceLeft > SpaceRight ? Mask.X - View.recipe.Width - CardGap : Mask.X + Mask.Width + CardGap,
        Mask.Y + ((Mask.Height - height) / 2));

    private Vector2 AutoCalculatePos(ref Direct direction, bool hasMask)
    {
        var pos = new Vector2((UiStage.Width - View.tipboard.Width) / 2, (UiStage.Height / 2) - (View.tipboard.Height / 4));
        if (hasMask && direction == Direct.LEFT && !FixedDirectLeft(true, ref pos))
        {
            direction = Direct.RIGHT;
            FixedDirectRight(false, ref pos);
        }
        else if (hasMask && direction != Direct.LEFT && !FixedDirectRight(true, ref pos))
        {
            direction = Direct.LEFT;
            FixedDirectLeft(false, ref pos);
        }

        return pos;
    }

    private bool FixedDirectLeft(bool first, ref Vector2 pos)
    {
        pos = new Vector2(Mask.X - TipGap - View.tipboard.Width, UiStage.Height / 2);
        if (pos.X < 0)
        {
            if (first && SpaceRight > SpaceLeft)
            {
                return false;
            }

            (pos.X, _isRecheckTipBoardY) = (0, true);
        }

        return !_isRecheckTipBoardY || FixedTipBoardY(ref pos, first);
    }

    private bool FixedDirectRight(bool first, ref Vector2 pos)
    {
        pos = new Vector2(Mask.X + Mask.Width + TipGap, UiStage.Height / 2);
        if (UiStage.Width < (int)(Math.Max(pos.X, TipGap) + View.tipboard.Width))
        {
            if (first && SpaceLeft > SpaceRight)
            {
                return false;
            }

            (pos.X, _isRecheckTipBoardY) = (UiStage.Width - View.tipboard.Width - TipGap, true);
        }

        return !_isRecheckTipBoardY || FixedTipBoardY(ref pos, first);
    }

    private bool FixedTipBoardY(ref Vector2 pos, bool first)
    {
        float height = View.tipboard.Height;
        var (top, bottom) = (GetLimitTopY(), GetLimitBottomY());
        if (TipBottom(pos.Y) <= top || pos.Y >= bottom)
        {
            return true;
        }

        pos.Y = bottom - TipHeadroom;
        if (TipBottom(pos.Y) <= UiStage.Height)
        {
            return true;
        }

        pos.Y = top - height < TipMargin ? top - height : top - height - TipMargin;
        if (pos.Y >= 0)
        {
            return true;
        }

        if (first && SpaceRight > SpaceLeft)
        {
            return false;
        }

        if (Mask.Y < UiStage.Height / 2)
        {
            pos.Y = UiStage.Height - height;
        }

        return true;
    }

    private int TipBottom(float y) => (int)(Math.Max(y, TipMargin) + View.tipboard.Height);

    private int GetLimitTopY() => (int)(!IsArrowBelow ? View.arrow.Y - View.arrow.Height + ArrowSlack
        : View.recipe.Visible ? Math.Min(Mask.Y, View.recipe.Y)
        : Mask.Y);

    // The confirm button counts also with the arrow below the hole, as the tip would cover it.
    private int GetLimitBottomY() => (int)Math.Max(
        IsArrowBelow ? View.arrow.Y + View.arrow.Height : HoleBottom,
        View.studyok.Visible ? View.studyok.Y + View.studyok.Height : 0);
}
