/*
 * Turns transition elements into the tracks and cues of a UiTransition. Add serves a component's
 * own transitions and AddEffect the stock ones named on a child; both create a reader, which
 * registers its transition with the owner, and then call ReadTimeline. ReadTimeline and MixIn call
 * each other for as long as timelines use stock ones, handing down the current subject and start
 * time, so that everything lands in the reader's single transition.
 */
namespace Frytide.Engine.Ui.Packages;

/// <summary>Builds a component's transitions from their elements.</summary>
internal sealed class UiTransitionReader
{
    private const Ease DefaultEase = Ease.InOutSine;

    private readonly UiComponent _owner;
    private readonly UiTransition _transition;

    private UiTransitionReader(UiComponent owner, string name)
    {
        _owner = owner;
        _transition = new UiTransition(owner, name);
        owner.AddTransition(_transition);
    }

    public static void Add(UiComponent owner, UiNode node)
    {
        UiAttribute name = node.Require("name");
        // The name is checked before the reader is made, because its constructor already adds the
        // transition to the owner.
        UiTransitionReader reader = owner.GetTransition(name.Value) is null
            ? new UiTransitionReader(owner, name.Value)
            : throw name.Error("another transition has this name");
        reader.ReadTimeline(node, owner, 0);
        if (node["auto"]?.AsBool() ?? false)
        {
            // A repeat written here wins over that of the stock transition in "use"; with neither
            // it plays once.
            UiAttribute? repeat = node["repeat"] ?? node["use"]?.AsItem(UiItemKind.Transition).Node!["repeat"];
            reader._transition.SetAutoPlay(true, repeat?.AsTimes() ?? 1, node["delay"]?.AsFloat() ?? 0);
        }
    }

    /// <summary>Gives a child the stock transitions of its "fx" attribute.</summary>
    public static void AddEffect(UiComponent owner, UiObject child, UiNode node)
    {
        UiAttribute? effects = node["fx"];
        foreach (string effect in effects?.Words ?? [])
        {
            UiNode stock = effects!.Part(effect).AsItem(UiItemKind.Transition).Node!;
            // One transition for each effect, named after child and effect: "fade" on the child
            // "bg" becomes "bg.fade".
            var reader = new UiTransitionReader(owner, $"{child.Name}.{effect}");
            reader.ReadTimeline(stock, child, 0);
            reader._transition.SetAutoPlay(true, stock["repeat"]?.AsTimes() ?? 1, (node["fxDelay"] ?? stock["delay"])?.AsFloat() ?? 0);
        }
    }

    private void ReadTimeline(UiNode timeline, UiObject subject, float start)
    {
        timeline.RejectAttributesExcept("name", "repeat", "delay", "auto", "use", "target");
        subject = TargetOf(timeline, subject);
        if (timeline["use"] is { } use)
        {
            MixIn(use, subject, start);
        }

        // Steps of a used timeline have been added by now, so this element's own steps come after
        // them.
        foreach (UiNode step in timeline.Children)
        {
            // Target and time are worked out inside the Attempt, so a mistake in either costs this
            // step alone. Times add up through nesting: a step at 0.25 in a stock transition mixed
            // in at 0.5 lands at 0.75.
            UiNode.Attempt(() => ReadStep(step, TargetOf(step, subject), start + (step["at"]?.AsFloat() ?? 0)));
        }
    }

    private void MixIn(UiAttribute use, UiObject subject, float start)
    {
        UiItem stock = use.AsItem(UiItemKind.Transition);
        // Marks the stock item as in progress, so a transition that uses itself, directly or
        // through others, throws instead of recursing without end. The returned value is not
        // needed; Resolving just asks for one.
        stock.Resolving(() =>
        {
            ReadTimeline(stock.Node!, subject, start);
            return stock;
        });
    }

    private void ReadStep(UiNode step, UiObject subject, float time)
    {
        switch (step.Tag)
        {
            case "track":
                Ease ease = step["ease"]?.AsEnum<Ease>() ?? DefaultEase;
                // Each remaining attribute becomes a track of its own, with the same ease and
                // start time.
                foreach (UiAttribute keys in step.Attributes.Where(attribute => attribute.Name is not ("target" or "ease" or "at")))
                {
                    _transition.AddTrack(UiTrack.Read(subject, keys, ease, time));
                }

                break;
            case "label":
                step.RejectAttributesExcept("name", "at");
                _transition.AddCue(time, step.Require("name").Value, null);
                break;
            case "sound":
                step.RejectAttributesExcept("src", "at");
                string sound = step.Require("src").AsItem(UiItemKind.Sound).Url;
                _transition.AddCue(time, null, () => UiConfig.PlaySoundItem(sound));
                break;
            // With "use" the stock steps are copied into this timeline now; without it, the case
            // below sets a cue that starts a separate transition of the subject.
            case "play" when step["use"] is { } use:
                step.RejectAttributesExcept("use", "target", "at");
                MixIn(use, subject, time);
                break;
            case "play":
                step.RejectAttributesExcept("name", "target", "at", "times");
                UiAttribute name = step.Require("name");
                // Looked up while building, so the target must already have the transition when
                // this step is read.
                UiTransition inner = (subject as UiComponent)?.GetTransition(name.Value)
                    ?? throw name.Error("the target has no such transition");
                int times = step["times"]?.AsTimes() ?? 1;
                _transition.AddCue(time, null, () => inner.Play(times));
                break;
            default:
                throw step.Error("cannot stand in a transition");
        }
    }

    /// <summary>A target is a child, or a path of children such as "order/bg".</summary>
    private UiObject TargetOf(UiNode node, UiObject fallback) => node["target"] is not { } target
        ? fallback
        : target.Value.Split('/').Aggregate<string, UiObject>(
            _owner, (parent, name) => (parent as UiComponent)?.GetChild(name) ?? throw target.Error("there is no such child"));
}
