/*
 * Dresses the character by building attachments into _newSkin and then showing that skin on the
 * skeleton. RefreshFeatures starts the builds for all the features together and goes on to clear,
 * show and colour only if every one succeeds. BuildFeature keeps a checklist of the part's slots:
 * SlotsToFill and Fill tick off those that get a picture, and the rest are emptied. New
 * attachments are modelled on the templates in _backupSkin, so a slot without a backup there can't
 * be filled.
 */
namespace Frytide.Game.Character;

public sealed partial class DiyCharacter
{
    private const string AtlasSuffix = "_Atlas";

    public Task<bool> RefreshFeatures(bool setupDisplay = true, bool refreshHair = true) =>
        RefreshFeatures(setupDisplay, refreshHair, clearFirst: false);

    private async Task<bool> RefreshFeatures(bool setupDisplay, bool refreshHair, bool clearFirst)
    {
        // Keys without a features row drop out. Hair is left out too when the caller doesn't want
        // it or the default hair is in use.
        var features = Appearance.Keys
            .Select(key => FashionFeaturesProperty.Read(key))
            .OfType<FashionFeaturesProperty>()
            .Where(feature => feature.Part != CharConfig.HAIR || (refreshHair && !UseDefaultHair));
        bool[] built = await Task.WhenAll(features.Select(BuildFeature));
        // One failed feature ends the refresh before the clothes are cleared or the new skin is
        // shown. Attachments that were built stay in _newSkin.
        if (built.Contains(false))
        {
            return false;
        }

        if (clearFirst)
        {
            // Waits until the builds are done, so the clothes don't vanish while pictures load.
            // ShowFeatures then fills the slots that _newSkin covers.
            _CleanClothesAttachments();
        }

        if (refreshHair && UseDefaultHair)
        {
            // Must precede ShowFeatures, because it takes the former hair out of _newSkin.
            _ReplaceDefaultHair();
        }

        ShowFeatures();
        RefreshAllColor();
        if (setupDisplay)
        {
            _SetupDisplay();
        }

        return true;
    }

    private async Task<bool> _RefreshHair(bool setupDisplay)
    {
        if (UseDefaultHair)
        {
            _ReplaceDefaultHair();
            return true;
        }

        // False when the hair key has no features row or the build fails. What _newSkin holds is
        // shown in either case, and the caller learns the outcome from the result.
        bool built = FashionFeaturesProperty.Read(Appearance.HairKey) is { } hair && await BuildFeature(hair);
        ShowFeatures();
        RefreshColor(CharConfig.HAIR);
        if (setupDisplay)
        {
            _SetupDisplay();
        }

        return built;
    }

    private void _ReplaceDefaultHair()
    {
        if (_suitSkeData is not { } data)
        {
            return;
        }

        foreach (string name in new[] { CharConfig.HAIR, CharConfig.HAIR_HIGHLIGHT, CharConfig.HAIR_SHADOW }.SelectMany(SlotsOf))
        {
            if (_ReplaceAttachment(data, name) is { } slot)
            {
                // Otherwise the next ShowFeatures would put the former hair back over the default
                // one.
                _newSkin.Remove(slot.Index, name);
            }
        }

        // The default hair doesn't use Appearance.HairColor: it gets white, and its shadow gets
        // the skin colour.
        _ChangeColor(CharConfig.HAIR, Color.White);
        _ChangeColor(CharConfig.HAIR_SHADOW, Appearance.BodyColor);
    }

    private void _BackupClothesAttachments()
    {
        foreach (string name in FashionSlotPatchProperty.AllClothesSlots)
        {
            var slot = Skeleton.FindSlot(name);
            if (slot == null)
            {
                Log.Error($"Slot {name} is Missing");
            }
            else if (slot.Attachment != null)
            {
                // This becomes the template for later attachments in the slot. A slot that is
                // empty now gets none.
                _backupSkin.Set(slot.Index, name, slot.Attachment.Copy());
            }
        }
    }

    private void _CleanClothesAttachments()
    {
        foreach (string name in FashionSlotPatchProperty.AllClothesSlots)
        {
            Skeleton.FindSlot(name)?.Attachment = null;
        }
    }

    private void ShowFeatures()
    {
        // Touches only slots that have an entry; it never empties the others.
        foreach (var entry in _newSkin.Entries)
        {
            Skeleton.Slots[entry.SlotIndex].Attachment = entry.Attachment;
        }
    }

    private async Task<bool> BuildFeature(FashionFeaturesProperty feature)
    {
        if (FashionSlotPatchProperty.GetPartSlots(feature.Part) is not { } partSlots)
        {
            return false;
        }

        // If a part has slots A, B and C and its pictures fill A and B, C remains here and is
        // emptied at the end.
        HashSet<string> unfilled = [.. partSlots];
        // The first name alone decides: with the atlas suffix, everything comes from the atlas at
        // the first URL; otherwise each name has a picture of its own.
        if (feature.ImageNameList is not [var first, ..] || !first.EndsWith(AtlasSuffix, StringComparison.Ordinal))
        {
            await _CreateAttachment(feature, unfilled);
        }
        else if (!await _CreateAttachmentFromAtlas(feature, unfilled))
        {
            return false;
        }

        foreach (var slot in unfilled.Select(Skeleton.FindSlot).OfType<SkeletonSlot>())
        {
            // Both steps are needed: an entry left in the skin would be shown again by
            // ShowFeatures, and removing the entry alone leaves the old attachment on the slot.
            _newSkin.Remove(slot.Index, slot.Name);
            slot.Attachment = null;
        }

        return true;
    }

    private async Task _CreateAttachment(FashionFeaturesProperty feature, HashSet<string> unfilled)
    {
        // Names and URLs pair up by position and the longer list is cut short: three names and two
        // URLs give two pictures. Empty URLs are skipped.
        foreach (var (name, url) in feature.ImageNameList.Zip(feature.ImageUrlList ?? []).Where(picture => picture.Second.Length > 0))
        {
            string path = CharConfig.DIR_PATH + url;
            foreach (var (slot, template) in SlotsToFill(feature.Part, name, path, unfilled))
            {
                // Loaded inside the loop, so a picture whose slots already have it isn't loaded at
                // all.
                var texture = await ResLoader.LoadAssetAsync<Sprite>(path);
                Fill(slot, AttachmentHelper.CreateAttachmentByTexture(template, texture, path), unfilled);
            }
        }
    }

    private async Task<bool> _CreateAttachmentFromAtlas(FashionFeaturesProperty feature, HashSet<string> unfilled)
    {
        string path = feature.ImageUrlList![0];
        if (await ResLoader.LoadAssetAsync<SpriteAtlas>(CharConfig.DIR_PATH + path) is not { } atlas)
        {
            Log.Warning($"Assets not found: {CharConfig.DIR_PATH}{path}");
            return false;
        }

        foreach (var region in atlas.Sprites)
        {
            // The path passed on here has no DIR_PATH in front. Use the same form for the lookup
            // and for the new attachment, because SlotsToFill compares paths.
            foreach (var (slot, template) in SlotsToFill(feature.Part, region.Name, path, unfilled))
            {
                Fill(slot, AttachmentHelper.CreateAttachmentByAtlasRegion(template, region, path), unfilled);
            }
        }

        return true;
    }

    /// <summary>The slots that a picture belongs in and does not fill yet; those that it does fill are ticked off.</summary>
    private IEnumerable<(SkeletonSlot Slot, Attachment Template)> SlotsToFill(
        string part, string picture, string path, HashSet<string> unfilled)
    {
        foreach (var slot in (FashionSlotPatchProperty.Read(part, picture)?.Slots ?? []).Select(Skeleton.FindSlot).OfType<SkeletonSlot>())
        {
            // An entry with the same path is kept from an earlier build, so the slot counts as
            // filled and nothing new is made for it.
            if (_newSkin.Get(slot.Index, slot.Name)?.Path == path)
            {
                unfilled.Remove(slot.Name);
            }
            else if (_backupSkin.Get(slot.Index, slot.Name) is { } template)
            {
                yield return (slot, template);
            }
        }
    }

    private void Fill(SkeletonSlot slot, Attachment? attachment, HashSet<string> unfilled)
    {
        // A null attachment leaves the slot on the checklist, so BuildFeature empties it.
        if (attachment != null)
        {
            _newSkin.Set(slot.Index, slot.Name, attachment);
            unfilled.Remove(slot.Name);
        }
    }
}
