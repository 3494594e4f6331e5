namespace Frytide.Game.Character;

/// <summary>Dresses the skeleton on its object in a look: the suit's clothes, the features' pictures and the colours.</summary>
public sealed partial class DiyCharacter : QFEventComponent
{
    private const string SuitLabelPrefix = "remote-group_";

    private static readonly string[] ColoredParts = [CharConfig.HEAD, CharConfig.HAIR, CharConfig.BROWS, CharConfig.EYES, CharConfig.MOUTH];

    /// <summary>This figure's own copies of the feature attachments, which are pointed at whichever features it wears.</summary>
    private readonly SkeletonSkin _backupSkin = new("backupSkin");
    private readonly SkeletonSkin _newSkin = new("diySkin");
    private SkeletonView _display = null!;
    private SkeletonAsset? _suitSkeData;
    private string? _crtSuit;
    private FashionSuitProperty? _crtSuitProp;
    private int _suitRequests;

    public IResLoader ResLoader { get => field ?? QFResManager.Inst.GlobalResLoader; set; }

    /// <summary>The player's own look unless another is set.</summary>
    public CharacterAppearance Appearance { get => field ??= CharConfig.Instance; set; }

    public string? SuitHair =>
        _crtSuit != null && LocalSettings.Model.UseCommonHairSuits.Contains(_crtSuit) ? Appearance.HairKey : CharConfig.HAIR_DEF;

    /// <summary>The suit's built-in hair is shown instead of the look's.</summary>
    public bool UseDefaultHair => _crtSuitProp is { HaveHair: true } && SuitHair == CharConfig.HAIR_DEF;

    private Skeleton Skeleton => _display.Skeleton;

    /// <summary>A suit's group is named after its key in lower case, as every group is; labels are matched exactly.</summary>
    public static HashSet<string> GetDependencyLabels(string suitKey) => [(SuitLabelPrefix + suitKey).ToLowerInvariant()];

    /// <summary>Draws the whole look. The old face stays on until the new one has loaded, so the figure never flickers.</summary>
    public async Task<bool> Refresh(bool force = false)
    {
        return await ReplaceSuit(Appearance.SuitKey, force, setupDisplay: false, refreshHair: false)
            && await RefreshFeatures(setupDisplay: true, refreshHair: true, clearFirst: true);
    }

    public async Task<bool> ReplaceSuit(
        string? suitKey, bool forceUpdate = false, bool setupDisplay = true, bool refreshHair = true, bool refreshFeatures = false)
    {
        int request = ++_suitRequests;
        _crtSuitProp = FashionSuitProperty.Read(suitKey);
        if (_crtSuitProp is not { } suit)
        {
            // A look without a suit wears the clothes drawn on the figure's own skeleton, also over a suit that it wore before.
            if (_crtSuit != null && _display.Asset is { } own)
            {
                SlotsOf(CharConfig.CLOTHES).ForEach(slot => _ReplaceAttachment(own, slot));
                (_crtSuit, _suitSkeData) = (null, null);
            }

            return true;
        }

        if (_crtSuit != suitKey || forceUpdate)
        {
            if (await LoadSuit(suit) is not { } data)
            {
                return false;
            }

            // A slow load must not put its clothes over those of a suit that was asked for later.
            if (request == _suitRequests)
            {
                _suitSkeData = data;
                _crtSuit = suitKey;
                SlotsOf(CharConfig.CLOTHES).ForEach(slot => _ReplaceAttachment(data, slot));
            }
        }

        if (refreshHair && UseDefaultHair)
        {
            _ReplaceDefaultHair();
        }
        else
        {
            await _RefreshHair(!setupDisplay);
        }

        if (refreshFeatures && !await RefreshFeatures(setupDisplay: false, refreshHair: false))
        {
            return false;
        }

        if (setupDisplay)
        {
            _SetupDisplay();
        }

        return true;
    }

    public void RefreshAllColor() => Array.ForEach(ColoredParts, RefreshColor);

    public void RefreshColor(string part)
    {
        switch (part)
        {
            case CharConfig.HEAD:
                _ChangeColor(CharConfig.HEAD, Appearance.BodyColor);
                _ChangeColor(CharConfig.HAIR_SHADOW, Appearance.BodyColor);
                _ChangeColor(CharConfig.BLUSHER, Appearance.BlusherColor);
                break;
            // Hair is the look's colour, except a suit's own hair, which is drawn in its colours.
            case CharConfig.HAIR when !(FashionSuitProperty.Read(_crtSuit) is { HaveHair: true } && SuitHair == CharConfig.HAIR_DEF):
                _ChangeColor(part, Appearance.HairColor);
                break;
            case CharConfig.BROWS:
                _ChangeColor(part, Appearance.BrowsColor);
                break;
            case CharConfig.EYES:
                _ChangeColor(part, Appearance.EyesColor);
                break;
            case CharConfig.MOUTH:
                _ChangeColor(part, Appearance.MouthColor);
                break;
        }
    }

    public void PlayAction(string actionName, bool loop = true) => SkeletonAnimationHelper.Play(_display, actionName, loop);

    /// <summary>Forgets the suit, so that the next refresh loads it again.</summary>
    public void Clear()
    {
        _crtSuit = null;
        _crtSuitProp = null;
    }

    protected override void OnCreate()
    {
        _display = GetComponent<SkeletonView>()
            ?? throw new InvalidOperationException("A dress-up character needs a skeleton on its object.");
        _BackupClothesAttachments();
        AddEventListener(AllDataLoadedEvent.EVENT_ID, payload =>
        {
            if (payload is AllDataLoadedEvent)
            {
                Clear();
            }
        });
    }

    private static List<string> SlotsOf(string part) => ColorableSlotsProperty.Read(part)?.Slots ?? [];

    private async Task<SkeletonAsset?> LoadSuit(FashionSuitProperty suit)
    {
        try
        {
            await ResLoader.DownloadAssetsWithLabels(GetDependencyLabels(suit.Key));
            return await ResLoader.LoadAssetAsync<SkeletonAsset>(suit.Url);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return null;
        }
    }

    private SkeletonSlot? _ReplaceAttachment(SkeletonAsset data, string slotName)
    {
        var slot = Skeleton.FindSlot(slotName);
        if (slot == null)
        {
            Log.Error($"Slot {slotName} is Missing");
        }

        slot?.Attachment = data.FindSetupAttachment(slotName);
        return slot;
    }

    private void _ChangeColor(string part, Color color)
    {
        foreach (string slot in SlotsOf(part))
        {
            Skeleton.FindSlot(slot)?.Color = color;
        }
    }

    private void _SetupDisplay() => _display.Animator.Apply();
}
