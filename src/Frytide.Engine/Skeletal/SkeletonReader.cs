/*
 * Turns the merged sections of a skeleton source into a skeleton asset and a list of pictures
 * still to be fetched. Read goes through bones, switches, slots and skins in that order, because
 * each step resolves names through tables that the steps before it have filled. Names become
 * positions in lists, so the order in which entries are added decides what an index means
 * everywhere else. Attachments are made without pictures, and their addresses are queued for the
 * draft. The tables belong to the instance and start out filled for a single call of Read. Bad
 * content throws an error that carries the offending token.
 */
using Newtonsoft.Json.Linq;
using static Frytide.Engine.Skeletal.SkeletonJson;

namespace Frytide.Engine.Skeletal;

/// <summary>
/// Builds a skeleton asset, on a worker while it loads. Files speak as SVG does, in pixels with y down and degrees clockwise; the
/// asset does not. Its attachments get their pictures afterwards, on the main thread (<see cref="SkeletonDraft.Finish"/>).
/// </summary>
internal sealed partial class SkeletonReader(SkeletonSource source, AssetEntry entry)
{
    private const string RootBone = "root";
    /// <summary>
    /// SwitchCondition keeps one bit per state in a ulong. A 65th state would have index 64, and a
    /// shift by 64 wraps round to bit 0, the bit of the first state.
    /// </summary>
    private const int MostSwitchStates = 64;
    private static readonly string[] PictureKeys = ["picture", "at", "rotate", "scale", "color", "bend"];

    private readonly float _unitsPerPixel = Number(source.Setting("scale"), SpriteAttachment.DefaultUnitsPerPixel);
    private readonly OrderedDictionary<string, List<JToken>> _colors = source.Section("colors");
    /// <summary>
    /// The root sits at index 0, so 0 serves as the fallback for bones that name no parent and for
    /// slots that find no bone.
    /// </summary>
    private readonly List<BoneSetup> _bones = [new(RootBone, -1, Vector2.Zero, 0, Vector2.One, false)];
    private readonly Dictionary<string, int> _boneIndices = new() { [RootBone] = 0 };
    private readonly Dictionary<string, int> _slotIndices = [];
    private readonly List<SwitchSetup> _switches = [];
    private readonly List<SlotSetup> _slots = [];
    /// <summary>
    /// Runs parallel to _slots. The raw mentions are needed again for "takes", and for skin entries
    /// that inherit the slot's placement.
    /// </summary>
    private readonly List<List<JToken>> _slotMentions = [];
    private readonly List<SkeletonSkin> _skins = [new("default")];
    private readonly List<SkeletonDraft.Picture> _pictures = [];

    public SkeletonDraft Read()
    {
        ReadBones();
        ReadSwitches();
        ReadSlots();
        ReadSkins();
        // Clips are read once the tables above are complete. Bones and slots combine all of their
        // mentions, but only the last mention of an animation is passed to ReadClip.
        var asset = new SkeletonAsset
        {
            Address = entry.Address,
            UnitsPerPixel = _unitsPerPixel,
            DefaultMix = Number(source.Setting("mix")),
            Bones = _bones,
            Slots = _slots,
            Switches = _switches,
            Skins = _skins,
            Animations = [.. _animationMentions.Keys.Select(name => ReadClip(name, _animationMentions[name][^1]))],
        };
        // The delegate keeps this reader, and the source with it, alive for as long as the draft
        // holds on to it.
        return new SkeletonDraft(asset, _pictures, MissingPicture);
    }

    private void ReadBones()
    {
        foreach (var (name, mentions) in source.Section("bones"))
        {
            mentions.ForEach(mention => AllowOnly(mention, "parent", "at", "rotate", "scale", "upright"));
            if (name == RootBone)
            {
                throw Error(mentions[0], "every skeleton has its root already");
            }

            // A parent must already be in the table, so naming a bone that is first mentioned
            // further down is an error.
            _boneIndices.TryAdd(name, _bones.Count);
            _bones.Add(new BoneSetup(
                name,
                Latest(mentions, "parent") is { } parent ? BoneIndex(parent, AsText(parent)) : 0,
                Point(Latest(mentions, "at")),
                -Number(Latest(mentions, "rotate")),
                Pair(Latest(mentions, "scale"), 1),
                Flag(Latest(mentions, "upright"))));
        }
    }

    private void ReadSwitches()
    {
        foreach (var (name, mentions) in source.Section("switches"))
        {
            // States of all mentions are joined, ancestors first. If a base file gives calm and
            // angry and an extending one gives angry and sad, the result is calm, angry, sad:
            // earlier indices stay put, and so does the resting state.
            string[] states = [.. mentions.SelectMany(Words).Distinct()];
            if (states.Length is 0 or > MostSwitchStates)
            {
                throw Error(mentions[^1], $"a switch has 1 to {MostSwitchStates} states");
            }

            _switches.Add(new SwitchSetup(name, states));
        }
    }

    private void ReadSlots()
    {
        foreach (var (name, mentions) in SlotsInDrawingOrder())
        {
            var picture = Latest(mentions, "picture");
            // Without a "picture" key, a slot shows the picture of its own name, unless its first
            // mention is nothing or it takes other slots.
            bool isEmpty = picture == null ? IsNothing(mentions[0]) || Latest(mentions, "takes") != null : IsNothing(picture);
            string? pictureName = isEmpty ? null : picture == null ? name : AsText(picture);
            var bone = Latest(mentions, "bone");
            // A bone that is named must exist. Without one, the slot hangs on the bone of its own
            // name, or on the root if there is none.
            var setup = new SlotSetup(
                name,
                bone != null ? BoneIndex(bone, AsText(bone)) : _boneIndices.GetValueOrDefault(name),
                pictureName?.TrimEnd('?'),
                Latest(mentions, "color") is { } color ? ReadColor(color, AsText(color)) : Color.White,
                Number(Latest(mentions, "alpha"), 1),
                ReadConditions(Latest(mentions, "when")));
            // The index, the setup and the mentions must be added together, as all three are found
            // by the same slot number.
            _slotIndices.TryAdd(name, _slots.Count);
            _slots.Add(setup);
            _slotMentions.Add(mentions);
            if (pictureName != null)
            {
                _skins[0].Set(_slots.Count - 1, setup.AttachmentName!, ReadAttachment(picture ?? mentions[0], pictureName, mentions));
            }
        }

        // This waits for a second pass because a slot may take slots drawn after it, whose indices
        // are unknown during the first.
        for (int i = 0; i < _slots.Count; i++)
        {
            if (Latest(_slotMentions[i], "takes") is { } takes)
            {
                _slots[i] = _slots[i] with { Takes = ReadSlotRange(takes) };
            }
        }
    }

    private Range ReadSlotRange(JToken token)
    {
        // The last slot is included, while a Range excludes its end: slots 3 and 5 give 3..6. The
        // same name twice takes one slot, and names in reverse drawing order are an error.
        return Words(token) is [var first, var last] && SlotIndex(token, first) <= SlotIndex(token, last)
            ? SlotIndex(token, first)..(SlotIndex(token, last) + 1)
            : throw Error(token, "expected the names of the first and the last slot");
    }

    private List<KeyValuePair<string, List<JToken>>> SlotsInDrawingOrder()
    {
        List<KeyValuePair<string, List<JToken>>> order = [];
        foreach (var slot in source.Section("slots"))
        {
            slot.Value.ForEach(mention => AllowOnly(mention, [.. PictureKeys, "bone", "alpha", "when", "before", "takes"]));
            int index = order.Count;
            if (Latest(slot.Value, "before") is { } before)
            {
                // Only slots placed so far can be found. With a and b in place, c before b gives
                // a, c, b. Since this shifts b, indices are handed out only after the whole order
                // is known.
                index = Found(order.FindIndex(other => other.Key == AsText(before)), before, $"slot \"{before}\" above this one");
            }

            order.Insert(index, slot);
        }

        return order;
    }

    private SwitchCondition[] ReadConditions(JToken? token) => [.. Words(token).Select(word => ReadCondition(token!, word))];

    private SwitchCondition ReadCondition(JToken place, string text)
    {
        if (text.Split('=') is not [var name, var states])
        {
            throw Error(place, $"\"{text}\" should read switch=state or switch=state,state");
        }

        int index = SwitchIndex(place, name);
        // Each state sets the bit of its index. For a switch with calm, angry and sad,
        // "face=calm,sad" gives 1 | 4 = 5.
        return new SwitchCondition(index, states.Split(',').Aggregate(0UL, (bits, state) => bits | 1UL << StateIndex(place, index, state)));
    }

    private void ReadSkins()
    {
        foreach (var (name, mentions) in source.Section("skins"))
        {
            // A section called "default" adds to the skin that already holds the slots' own
            // pictures, instead of making a second one.
            var skin = name == _skins[0].Name ? _skins[0] : new SkeletonSkin(name);
            foreach (var entry in mentions.SelectMany(Properties))
            {
                ReadSkinEntry(skin, entry);
            }

            if (skin != _skins[0])
            {
                _skins.Add(skin);
            }
        }
    }

    private void ReadSkinEntry(SkeletonSkin skin, JProperty entry)
    {
        // Only the first slash splits: "arm/fist/open" is the name "fist/open" in slot "arm". A
        // bare "arm" replaces the picture the slot has at rest.
        string[] key = entry.Name.Split('/', 2);
        int slot = SlotIndex(entry, key[0]);
        string name = key.ElementAtOrDefault(1) ?? _slots[slot].AttachmentName ?? throw Error(entry, "this slot has no picture to replace");
        var details = entry.Value as JObject;
        if (details != null)
        {
            AllowOnly(details, PictureKeys);
        }

        var picture = details == null ? entry.Value : details["picture"];
        // A written null gives an attachment with no picture, whereas details that merely lack
        // "picture" fall back to the name. The entry's value goes after the slot's mentions, so
        // the slot supplies the placement that the entry leaves out.
        var attachment = picture is { Type: JTokenType.Null }
            ? new SpriteAttachment(name, null, _unitsPerPixel)
            : ReadAttachment(entry, picture == null ? name : AsText(picture), [.. _slotMentions[slot], entry.Value]);
        // ReadAttachment ignores colors, since the slot's own is already in its setup. Only a
        // color written in the skin entry reaches the attachment.
        if (details?["color"] is { } color)
        {
            attachment.Color = ReadColor(color, AsText(color));
        }

        skin.Set(slot, name, attachment);
    }

    private Attachment ReadAttachment(JToken place, string picture, List<JToken> mentions)
    {
        string name = picture.TrimEnd('?');
        string? address = SpriteAddress(place, name);
        // "hat?" may be missing from every sheet: the attachment then stays without a picture and
        // nothing is queued. Plain "hat" throws.
        bool optional = picture.EndsWith('?');
        if (address == null && !optional)
        {
            throw MissingPicture(place, name);
        }

        var bend = Latest(mentions, "bend");
        Attachment attachment = IsNothing(bend)
            ? new SpriteAttachment(name, null, _unitsPerPixel)
            : new BentAttachment(name, null, _unitsPerPixel, [.. Words(bend).Select(bone => BoneIndex(bend!, bone))]);
        attachment.Position = Point(Latest(mentions, "at"));
        attachment.Rotation = -Number(Latest(mentions, "rotate"));
        attachment.Scale = Pair(Latest(mentions, "scale"), 1);
        if (address != null)
        {
            _pictures.Add(new SkeletonDraft.Picture(attachment, address, optional ? null : place));
        }

        return attachment;
    }

    private string? SpriteAddress(JToken place, string name)
    {
        // A name with a slash always yields an address, without a check that the picture exists.
        // Only a plain name can give null.
        return name.Contains('/')
            ? SkeletonSource.Address(place, name)
            : source.SheetOf(name) is { } sheet ? $"{sheet}/{name}" : null;
    }

    private ContentException MissingPicture(JToken place, string name) =>
        Error(place, $"there is no picture \"{name}\" for {entry.Name} (sheets: {string.Join(", ", source.Sheets)})");

    private Color ReadColor(JToken place, string text)
    {
        if (_colors.TryGetValue(text, out var mentions))
        {
            // From here errors point at the color's definition, not at its use. The lookup goes
            // one step, so a named color cannot refer to another name.
            place = mentions[^1];
            text = AsText(place);
        }

        return Color.TryParse(text, out var color)
            ? color
            : throw Error(place, $"\"{text}\" is neither #RRGGBB nor a name under \"colors\"");
    }

    /// <summary>
    /// Besides scaling, this turns y upwards: at 0.01 units per pixel, (10, 20) becomes (0.1,
    /// -0.2).
    /// </summary>
    private Vector2 Point(JToken? token) => Pair(token, 0) * new Vector2(_unitsPerPixel, -_unitsPerPixel);

    // The message of a missing name is only worded when it is missing: the names are looked up thousands of times in a load.
    private int BoneIndex(JToken place, string name) =>
        _boneIndices.TryGetValue(name, out int index) ? index : throw Error(place, $"there is no bone \"{name}\"");

    private int SlotIndex(JToken place, string name) =>
        _slotIndices.TryGetValue(name, out int index) ? index : throw Error(place, $"there is no slot \"{name}\"");

    private int SwitchIndex(JToken place, string name)
    {
        for (int i = 0; i < _switches.Count; i++)
        {
            if (_switches[i].Name == name)
            {
                return i;
            }
        }

        throw Error(place, $"there is no switch \"{name}\"");
    }

    /// <summary>
    /// The position returned is also the state's bit number in a condition.
    /// </summary>
    private int StateIndex(JToken place, int index, string state)
    {
        int found = Array.IndexOf(_switches[index].States, state);
        return found >= 0 ? found : throw Error(place, $"there is no state \"{state}\" of the switch \"{_switches[index].Name}\"");
    }

    /// <summary>
    /// The caller words the text even when the index is found, unlike in BoneIndex and SlotIndex.
    /// </summary>
    private static int Found(int index, JToken place, string what) => index >= 0 ? index : throw Error(place, $"there is no {what}");
}
