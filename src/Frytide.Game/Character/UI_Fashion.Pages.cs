namespace Frytide.Game.Character;

// Sliding between the face page and the suit page, and what each change of the look does to the heroine.
public sealed partial class UI_Fashion
{
    private static readonly string[] TryOnMoves = ["chose_pants", "chose_shoes"];

    public void TurnFeatures(bool immediately)
    {
        if (CheckGuideGetFreeSuit(startIt: false))
        {
            return;
        }

        WearSuit(_charConfig.SuitKey ?? CharacterAppearance.DefaultSuit);
        if (_crtType == FeaturePage)
        {
            return;
        }

        float seconds = immediately ? 0 : SlideSeconds;
        View.featureContainer.Visible = true;
        Slide(View.featureContainer, _featureConShowPos, seconds);
        Slide(View.suitContainer, _suitConHidePos, seconds, _suitPage.Hide);
        _crtType = FeaturePage;
        AnimationAmplify(enlarge: true, immediately);
        _featurePage.Show();
        SetButton(ShareButton, true);
        SetButton(RandomButton, true);
        View.btnFeature.Visible = false;
        View.btnSuit.Visible = DBGameRecord.Model.GetOpenLevelId(1) > FashionManager.UNLOCK_FASHION_LEVEL;
    }

    public void TurnSuits(bool immediately)
    {
        if (_crtType == SuitPage)
        {
            return;
        }

        float seconds = immediately ? 0 : SlideSeconds;
        Slide(View.featureContainer, _featureConHidePos, seconds, _featurePage.Hide);
        View.suitContainer.Visible = true;
        Slide(View.suitContainer, _suitConShowPos, seconds, OnSuitsSlidIn);
        _crtType = SuitPage;
        AnimationAmplify(enlarge: false, immediately);
        _suitPage.Show();
        SetButton(ShareButton, true);
        SetButton(RandomButton, false);
        View.btnFeature.Visible = true;
        View.btnSuit.Visible = false;
    }

    /// <summary>Shows a suit on the heroine without buying or wearing it.</summary>
    public async Task<bool> TrySuit(string key)
    {
        _showSuitKey = key;
        if (_charactor is { } heroine)
        {
            if (!await heroine.ReplaceSuit(key, false, true, true, false))
            {
                return false;
            }

            PlayTryOn(heroine);
        }

        SetButton(ShareButton, false);
        if (FashionSuitProperty.Read(key) is { } suit && !DBCharFormData.Model.OwnSuits.Contains(key))
        {
            View.btnBuy.Visible = true;
            View.btnBuy.Text = Localization_UIProperty.Text(suit.Price.IsFree() ? "Receive" : "BankBuy");
        }

        return true;
    }

    public void WearSuit(string key)
    {
        _charConfig.SuitKey = key;
        _charConfig.Save();
        WearAndShow(key).Forget();
    }

    public void ChangeFeature(string? featureType, string? key)
    {
        switch (featureType)
        {
            case CharConfig.HEAD:
                _charConfig.HeadKey = key;
                break;
            case CharConfig.EYES:
                _charConfig.EyesKey = key;
                break;
            case CharConfig.BROWS:
                _charConfig.BrowsKey = key;
                break;
            case CharConfig.NOSE:
                _charConfig.NoseKey = key;
                break;
            case CharConfig.MOUTH:
                _charConfig.MouthKey = key;
                break;
            case CharConfig.HAIR:
                ChangeHair(key);
                break;
        }

        _charactor?.RefreshFeatures(setupDisplay: true, refreshHair: true).Forget();
        _suitPage.ClearCached();
    }

    public void ChangeColor(string featureType, QFColor color)
    {
        switch (featureType)
        {
            case CharConfig.HEAD or CharConfig.NOSE:
                _charConfig.BodyColor = color;
                _charactor?.RefreshColor(CharConfig.HEAD);
                break;
            case CharConfig.HAIR:
                _charConfig.HairColor = color;
                _charactor?.RefreshColor(featureType);
                break;
            case CharConfig.EYES:
                _charConfig.EyesColor = color;
                _charactor?.RefreshColor(featureType);
                break;
            case CharConfig.BROWS:
                _charConfig.BrowsColor = color;
                _charactor?.RefreshColor(featureType);
                break;
            case CharConfig.MOUTH:
                _charConfig.MouthColor = color;
                _charactor?.RefreshColor(featureType);
                break;
        }

        _suitPage.ClearCached();
    }

    private static void SetButton(UiObject? button, bool visible) => button?.Visible = visible;

    private static void Slide(UiObject target, Vector2 to, float seconds, Action? done = null)
    {
        target.KillTweens(false);
        if (seconds <= 0)
        {
            target.Position = to;
            done?.Invoke();
            return;
        }

        target.TweenMove(to, seconds).OnComplete(done);
    }

    private void ChangeHair(string? key)
    {
        if (FashionSuitProperty.Read(_charConfig.SuitKey) is { HaveHair: true } suit)
        {
            var ownHair = LocalSettings.Model.UseCommonHairSuits;
            if (key == CharConfig.HAIR_DEF)
            {
                ownHair.Remove(suit.Key);
            }
            else
            {
                _charConfig.HairKey = key;
                ownHair.Add(suit.Key);
            }

            LocalSettings.Flush();
        }
        else
        {
            _charConfig.HairKey = key;
        }
    }

    private async Task WearAndShow(string key)
    {
        if (await TrySuit(key))
        {
            SetButton(ShareButton, true);
            View.btnBuy.Visible = false;
        }
    }

    private void PlayTryOn(DiyCharacter heroine)
    {
        if (heroine.GetComponent<SkeletonView>() is not { } view)
        {
            return;
        }

        if (_compelteCallback is not null)
        {
            view.Animator.Completed -= _compelteCallback;
        }

        var track = view.Play(TryOnMoves[Rng.Range(0, TryOnMoves.Length)], loop: false);
        _compelteCallback = finished =>
        {
            if (finished != track)
            {
                return;
            }

            view.Animator.Completed -= _compelteCallback;
            _compelteCallback = null;
            heroine.PlayAction(Idle);
        };
        view.Animator.Completed += _compelteCallback;
    }

    private void AnimationAmplify(bool enlarge, bool immediately)
    {
        float seconds = immediately ? InstantSeconds : SlideSeconds;
        _viewRole.KillTweens(false);
        _viewRole.Position = enlarge ? _roleOriginPos : _roleAmplifyPos;
        _viewRole.TweenMove(enlarge ? _roleAmplifyPos : _roleOriginPos, seconds);
        float scale = enlarge ? Enlarged : 1;
        _viewRole.TweenScale(new Vector2(scale, scale), seconds);
        var holder = _viewRole.holder;
        holder.KillTweens(false);
        _holderHome ??= holder.Position;
        holder.TweenMove(enlarge ? _holderHome.Value + FaceShiftInFrame() : _holderHome.Value, seconds);
        holder.TweenScale(new Vector2(enlarge ? FaceScale : 1), seconds);
        View.btnList.KillTweens(false);
        View.btnList.TweenMoveY(ColumnY(enlarge), seconds);

        // Close up, the round stage under her feet would stand behind her waist, so it fades while she grows.
        View.stage.KillTweens(false);
        View.stage.TweenAlpha(enlarge ? 0 : 1, seconds);
    }

    private void OnSuitsSlidIn() => CheckFashionGuide();
}
