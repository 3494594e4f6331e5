/*
 * Puts the speakers of a dialogue on the left and right of the stage. ShowCharacter picks between
 * the heroine, a dressed skeleton, and others, who are plain sprites, then has that side's Speaker
 * slide in; Focus enlarges and lights the side that speaks, and HideCharacter sends one off. Both
 * sides share one skeleton, so _characterSide, _heroineFace and _focusedSide record where she
 * belongs and how she looks. DressHeroine prepares her asynchronously, and PlaceHeroine applies
 * those fields both when a line shows her and when her look is ready.
 */
using System.Numerics;

namespace Frytide.Game.Progression.Story;

public sealed partial class UI_Story
{
    private const float FocusScale = 1.2f;

    /// <summary>
    /// The negative X mirrors the skeleton.
    /// </summary>
    private static readonly Vector3 HeroineScale = new(-110, 110, 1);
    private static readonly Color Listening = new(0.5f, 0.5f, 0.5f, 1);

    private Speaker _left = null!;
    private Speaker _right = null!;
    private SkeletonView? _heroine;
    /// <summary>
    /// False while her look is being refreshed, which keeps her transparent.
    /// </summary>
    private bool _isHeroineDressed;
    /// <summary>
    /// Empty until a line calls for her; PlaceHeroine does nothing before that.
    /// </summary>
    private string _heroineFace = "";
    private Sides _characterSide;
    private Sides _focusedSide;

    protected override void OnRelease()
    {
        _heroine?.SceneObject.Destroy();
        _heroine = null;
        base.OnRelease();
    }

    private Speaker At(Sides side) => side == Sides.Left ? _left : _right;

    private void ShowCharacter(string name, string face, Sides side)
    {
        bool isHeroine = name == MainCharacterName;
        if (isHeroine)
        {
            ShowMainCharacter(face, side);
        }
        else
        {
            ShowOtherCharacter(name, face, side);
        }

        At(side).Enter(name, isHeroine ? PlayerName : SpeakerName(name));
    }

    /// <summary>The key of a speaker's name among the story's texts.</summary>
    public static string SpeakerNameKey(string name) => "Speaker_" + name;

    /// <summary>The speaker's name as the player's language writes it, as the lines of the story do; the scene's own name without one.</summary>
    private static string SpeakerName(string name) =>
        Localization_StoryProperty.IsExist(SpeakerNameKey(name)) ? Localization_StoryProperty.Read(SpeakerNameKey(name)) : name;

    private void ShowMainCharacter(string face, Sides side)
    {
        // Side and face are noted even without a finished skeleton, so that DressHeroine can place
        // her when it is ready.
        _characterSide = side;
        _heroineFace = face;
        At(side).Container.Head.Visible = false;
        At(side).Container.SkeletonPoint.Visible = true;
        PlaceHeroine();
    }

    private void ShowOtherCharacter(string name, string face, Sides side)
    {
        var container = At(side).Container;
        container.Head.Visible = true;
        container.SkeletonPoint.Visible = false;
        string folder = StoryConfig.GetCharacterPathHead(name, _storyDialogConfig?.RestaurantId ?? 0);
        container.Head.Sprite = QFResManager.Inst.CommonUiTexture($"{folder}Story/{name}_{face}");
    }

    private void Focus(Sides side)
    {
        _focusedSide = side;
        _left.Focus(side == Sides.Left);
        _right.Focus(side == Sides.Right);
        TintHeroine();
    }

    private void HideCharacter(Sides side) => At(side).Leave();

    /// <summary>Builds her the first time, and puts her in the current look. Without her skeleton the dialogue plays all the same.</summary>
    private async Task DressHeroine()
    {
        _heroineFace = "";
        if (_heroine is null)
        {
            if (QFResManager.Inst.GlobalResLoader.LoadAsset<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset)
            {
                return;
            }

            _heroine = SkeletonView.Create(asset, MainCharacterName);
            _heroine.Animator.DefaultMix = 0;
            _heroine.SceneObject.AddComponent<DiyCharacter>();
            _heroine.SceneObject.LocalScale = HeroineScale;
            // A first place to stand; PlaceHeroine moves her to the side where she speaks.
            _left.Container.SkeletonPoint.Hold(_heroine.SceneObject);
        }

        // The refresh is awaited, and lines may go on meanwhile. She stays clear until it ends,
        // and PlaceHeroine then uses the side and face set last.
        _isHeroineDressed = false;
        TintHeroine();
        _isHeroineDressed = await _heroine.GetComponent<DiyCharacter>()!.Refresh();
        PlaceHeroine();
    }

    private void PlaceHeroine()
    {
        if (_heroine is not null && _heroineFace.Length > 0)
        {
            At(_characterSide).Container.SkeletonPoint.Hold(_heroine.SceneObject);
            _heroine.Play($"{MainCharacterName}_{_heroineFace}", loop: true);
            TintHeroine();
        }
    }

    /// <summary>
    /// Undressed comes first: she is hidden then, whichever side speaks. Afterwards she is white on
    /// the focused side and grey on the other.
    /// </summary>
    private void TintHeroine() =>
        _heroine?.Skeleton.Color = !_isHeroineDressed ? Color.Clear : _characterSide == _focusedSide ? Color.White : Listening;

    /// <summary>One side of the stage. Its figure's home is an anchored mark, which follows the size of the window.</summary>
    private sealed class Speaker(View_CharacterContainer container, UiObject label, UiObject home, float offStage)
    {
        /// <summary>
        /// Taken at construction, before Reset sets the scale to one. Focus multiplies it, so a
        /// home scale of 1.5 gives 1.8 for the speaker and 1.5 for the listener.
        /// </summary>
        private readonly Vector2 _homeScale = container.Scale;
        private string _lastCharacterName = "";

        public View_CharacterContainer Container => container;

        public void Reset()
        {
            container.KillTweens();
            container.Scale = Vector2.One;
            container.X = home.X + offStage;
            container.Head.Visible = false;
            container.Head.Sprite = null;
            container.SkeletonPoint.Visible = false;
            label.KillTweens();
            label.Alpha = 0;
            _lastCharacterName = "";
        }

        public void Enter(string name, string shownName)
        {
            label.Text = shownName;
            // Only a change of name slides a figure in, so a speaker who just changes face stays
            // in place.
            if (_lastCharacterName != name)
            {
                container.X = home.X + offStage;
                container.TweenMoveX(home.X, CharacterFaceMoveTime);
            }

            _lastCharacterName = name;
        }

        public void Focus(bool speaks)
        {
            container.TweenScale(_homeScale * (speaks ? FocusScale : 1), CharacterFaceScaleTime);
            container.Head.Color = speaks ? Color.White : Listening;
            // A speaker without a name has no plate.
            label.TweenAlpha(speaks && label.Text.Length > 0 ? 1 : 0, NameFadeTime);
        }

        public void Leave()
        {
            // Forgotten so that the same character slides in again on returning.
            _lastCharacterName = "";
            container.TweenMoveX(home.X + offStage, CharacterFaceMoveTime);
            label.TweenAlpha(0, NameFadeTime);
        }
    }
}
