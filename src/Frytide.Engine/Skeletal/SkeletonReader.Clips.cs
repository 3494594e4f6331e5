/*
 * Reads animations and clips into SkeletonClip objects, whose curves run over a phase from 0 to 1
 * and mostly hold offsets from the setup pose. FindClip turns a name into a token, ReadClip reads
 * that token once, and ReadChannel sorts each property into layers, switches, pictures or numbers.
 * A layer leads back to FindClip, so clips are read on demand and in depth. Curves of every kind
 * get their keys from ReadKeys. Bones, slots and the default skin must be in place first, since
 * channels are worked out from them.
 */
using Newtonsoft.Json.Linq;
using static Frytide.Engine.Skeletal.SkeletonJson;

namespace Frytide.Engine.Skeletal;

internal sealed partial class SkeletonReader
{
    /// <summary>In place of a switch state or a picture: leave the choice to the layers beneath.</summary>
    private const string NoChoice = "-";

    private readonly OrderedDictionary<string, List<JToken>> _animationMentions = source.Section("animations");
    private readonly OrderedDictionary<string, List<JToken>> _clipMentions = source.Section("clips");

    /// <summary>Null while the clip is being read.</summary>
    private readonly Dictionary<JToken, SkeletonClip?> _clips = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Clips are searched before animations, so an animation may name a clip that shares its own
    /// name. Only the last mention counts, and it is taken whole rather than merged with earlier
    /// ones.
    /// </summary>
    private SkeletonClip FindClip(JToken place, string name)
    {
        return _clipMentions.TryGetValue(name, out var mentions) || _animationMentions.TryGetValue(name, out mentions)
            ? ReadClip(name, mentions[^1])
            : throw Error(place, $"there is no clip or animation \"{name}\"");
    }

    private SkeletonClip ReadClip(string name, JToken token)
    {
        // A token already known is either finished, and its clip is shared, or still null, which
        // means that reading it led back to itself. Without that mark a circle of layers would
        // recurse without end.
        if (!_clips.TryAdd(token, null))
        {
            return _clips[token] ?? throw Error(token, $"\"{name}\" is made of itself");
        }

        if (token.Type == JTokenType.String)
        {
            // A text in place of an object is another name for an existing clip: the new clip
            // shares its keys and takes over its duration and cues.
            var original = FindClip(token, AsText(token));
            return _clips[token] = new SkeletonClip(name, original.Duration, [.. original.Cues], original.Keys);
        }

        var properties = Properties(token).ToList();
        var durationToken = (token as JObject)?["duration"];
        float duration = Number(durationToken);
        if (duration < 0)
        {
            throw Error(durationToken!, "a duration cannot be negative");
        }

        // Without a duration, key times are fractions of whatever the clip is layered into.
        float span = duration > 0 ? duration : 1;
        var keys = new ClipKeys();
        SkeletonCue[] cues = [];
        foreach (var property in properties)
        {
            if (property.Name == "cues")
            {
                // The sort upholds the rising order that Cues promises, and cues at the same time
                // keep their order in the file.
                cues = [.. Words(property.Value).Select(word => ReadCue(property, word, duration)).OrderBy(cue => cue.Time)];
            }
            else if (property.Name != "duration")
            {
                ReadChannel(keys, property, span);
            }
        }

        return _clips[token] = new SkeletonClip(name, duration, cues, keys);
    }

    private static SkeletonCue ReadCue(JToken place, string word, float duration)
    {
        // Splitting into at most three parts lets the text hold colons itself: "0.5:say:a:b" gives
        // the name "say" and the text "a:b". With no duration, only time 0 passes the check below.
        string[] parts = word.Split(':', 3);
        float time = parts.Length > 1 ? Number(place, parts[0]) : throw Error(place, $"\"{word}\" should read time:name or time:name:text");
        return time >= 0 && time <= duration
            ? new SkeletonCue(time, parts[1], parts.ElementAtOrDefault(2) ?? "")
            : throw Error(place, $"the cue \"{word}\" lies outside the duration");
    }

    private void ReadChannel(ClipKeys keys, JProperty property, float span)
    {
        var value = property.Value;
        if (property.Name == "with")
        {
            keys.Layers.AddRange(Words(value).Select(word => ReadLayer(value, word, null)));
        }
        else if (property.Name.StartsWith('+'))
        {
            // The value keys the layer's weight over the phase. The leading plus is cut off first,
            // or ReadLayer would take it for the start of a shift.
            keys.Layers.Add(ReadLayer(value, property.Name[1..], ReadCurve(value, span, text => Number(value, text))));
        }
        else if (property.Name.StartsWith('@'))
        {
            int index = SwitchIndex(value, property.Name[1..]);
            keys.Switches.Add((index, ReadChoices(value, span, state => StateIndex(value, index, state))));
        }
        else
        {
            // One property can move several targets: "a,b.x" reads the same keys for a and for b.
            // A name without a dot means rotation.
            string[] parts = property.Name.Split('.', 2);
            foreach (string target in parts[0].Split(','))
            {
                ReadTargetChannel(keys, value, span, target, parts.ElementAtOrDefault(1) ?? "rotate");
            }
        }
    }

    private void ReadTargetChannel(ClipKeys keys, JToken value, float span, string target, string aspect)
    {
        // Every number is stored as its distance from the setup pose, because clips are added
        // together by weight and 0 must change nothing. A scale of 1.5 becomes 0.5, which at half
        // weight adds 0.25. Rotation and y also change sign.
        switch (aspect)
        {
            case "rotate":
                AddBone(SkeletonPose.Rotation, number => -number);
                break;
            case "x":
                AddBone(SkeletonPose.X, number => number * _unitsPerPixel);
                break;
            case "y":
                AddBone(SkeletonPose.Y, number => -number * _unitsPerPixel);
                break;
            case "scaleX" or "scaleY":
                AddBone(aspect == "scaleX" ? SkeletonPose.ScaleX : SkeletonPose.ScaleY, number => number - 1);
                break;
            case "scale":
                AddBone(SkeletonPose.ScaleX, number => number - 1);
                AddBone(SkeletonPose.ScaleY, number => number - 1);
                break;
            case "alpha":
                // Alpha is measured from the slot's own opacity: with an opacity of 0.75, a key of
                // 0.25 is stored as -0.5.
                float opacity = _slots[SlotIndex(value, target)].Opacity;
                AddSlot(SkeletonPose.Alpha, text => Number(value, text) - opacity);
                break;
            case "color":
                AddSlot(0, text => ReadColor(value, text).R - 1);
                AddSlot(1, text => ReadColor(value, text).G - 1);
                AddSlot(2, text => ReadColor(value, text).B - 1);
                break;
            case "picture":
                ReadPictureChannel(keys, value, span, SlotIndex(value, target));
                break;
            default:
                throw Error(value, $"\"{aspect}\" is none of rotate, x, y, scale, scaleX, scaleY, alpha, color, picture");
        }

        void AddBone(int channel, Func<float, float> toOffset)
        {
            channel += SkeletonPose.BoneChannel(BoneIndex(value, target));
            keys.Values.Add((channel, ReadCurve(value, span, text => toOffset(Number(value, text)))));
        }

        void AddSlot(int channel, Func<string, float> toOffset)
        {
            // Slot channels lie behind those of all bones, so the bone list must be complete here.
            // With 10 bones, alpha of slot 2 is 10 * 5 + 2 * 4 + 3 = 61.
            channel += SkeletonPose.SlotChannel(_bones.Count, SlotIndex(value, target));
            keys.Values.Add((channel, ReadCurve(value, span, toOffset)));
        }
    }

    private void ReadPictureChannel(ClipKeys keys, JToken value, float span, int slot)
    {
        List<string> names = [];
        var curve = ReadChoices(value, span, name =>
        {
            // A picture that the default skin lacks is read and added to it, so that the name can
            // be found there later; "none" needs no attachment.
            if (name != "none" && _skins[0].Get(slot, name) == null)
            {
                _skins[0].Set(slot, name, ReadAttachment(value, name, _slotMentions[slot]));
            }

            // The curve holds positions in this list, not names. Each key adds its own entry, so
            // the cycle ["a", "b"] gives a, b, a and the curve 0, 1, 2.
            names.Add(name);
            return names.Count - 1;
        });
        keys.Pictures.Add((slot, curve, [.. names]));
    }

    /// <summary>Reads "name", "name*repeats" or "name*repeats+shift".</summary>
    private ClipLayer ReadLayer(JToken place, string text, KeyCurve? weight)
    {
        // "walk*2+0.25" splits into walk, 2 and 0.25. The repeats are taken from the second part
        // and the shift from the last, so the repeats must be written first.
        string[] parts = text.Split('*', '+');
        float repeats = text.Contains('*') ? Number(place, parts[1]) : 1;
        float shift = text.Contains('+') ? Number(place, parts[^1]) : 0;
        return new ClipLayer(FindClip(place, parts[0]), repeats, shift, weight);
    }

    private static KeyCurve ReadCurve(JToken value, float span, Func<string, float> read)
    {
        return new KeyCurve([.. ReadKeys(value, span, read)], cyclic: value is JArray);
    }

    private static KeyCurve ReadChoices(JToken value, float span, Func<string, int> read)
    {
        var keys = ReadKeys(value, span, text => text == NoChoice ? -1 : read(text));
        // Before a first key that comes late, -1 leaves the choice to the layers beneath, where
        // the curve would otherwise have no key. ReadKeys returns at least one key or throws, so
        // keys[0] exists.
        if (keys[0].Phase > 0)
        {
            keys.Insert(0, new CurveKey(0, -1));
        }

        // Choices are whole numbers with nothing between them, so stepping replaces any ease that
        // the file gives.
        return new KeyCurve([.. keys.Select(key => key with { Ease = KeyEase.Step })]);
    }

    private static List<CurveKey> ReadKeys(JToken value, float span, Func<string, float> read)
    {
        if (value is JArray { Count: > 0 } cycle)
        {
            int count = cycle.Count;
            // An array spreads its values evenly and repeats the first at phase 1, which closes
            // the loop: four values land at 0, 0.25, 0.5 and 0.75, with the first again at 1.
            return [.. Enumerable.Range(0, count + 1).Select(i => new CurveKey((float)i / count, read(Plain(cycle[i % count]))))];
        }

        string text = Plain(value);
        if (!text.Contains(':'))
        {
            // A lone value without a time becomes a single key that holds throughout.
            return [new CurveKey(0, read(text))];
        }

        List<CurveKey> keys = [];
        foreach (string word in Words(value))
        {
            string[] parts = word.Split(':');
            var ease = KeyEase.Smooth;
            if (parts.Length is not (2 or 3) || (parts.Length == 3 && !Enum.TryParse(parts[2], ignoreCase: true, out ease)))
            {
                throw Error(value, $"\"{word}\" should read time:value, with an optional :linear, :step, :in or :out");
            }

            // Times become phases: 0.5 seconds in a clip of 2 seconds is 0.25. Phases must rise
            // strictly, so two keys cannot share a time.
            float phase = Number(value, parts[0]) / span;
            if (phase is < 0 or > 1 || (keys.Count > 0 && phase <= keys[^1].Phase))
            {
                throw Error(value, $"the time of \"{word}\" must be later than the key before it and within the duration");
            }

            keys.Add(new CurveKey(phase, read(parts[1]), ease));
        }

        return keys;
    }

    /// <summary>
    /// Numbers and flags are turned into text as well, so 5 and "5" read alike; null, objects and
    /// arrays are refused.
    /// </summary>
    private static string Plain(JToken token) =>
        token is JValue { Value: not null } ? (string)token! : throw Error(token, "expected a value");
}
