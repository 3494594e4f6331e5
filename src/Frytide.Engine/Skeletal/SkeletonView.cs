namespace Frytide.Engine.Skeletal;

/// <summary>Shows and animates a skeleton in the scene, as a whole or split into separately sorted parts.</summary>
public sealed class SkeletonView : Renderer
{
    /// <summary>Parts are this far apart in sorting order, which leaves room to put a counter or a table between them.</summary>
    public const int PartOrderStep = 5;

    private readonly List<SkeletonPartView> _parts = [];
    private Skeleton? _skeleton;
    private SkeletonAnimator? _animator;
    private string _firstAnimation = "";

    /// <summary>Takes effect when the component is added, or at the next <see cref="Rebuild"/>.</summary>
    [SceneField]
    public SkeletonAsset? Asset { get; set; }

    /// <summary>Put on when the component is added, and at every <see cref="Rebuild"/>.</summary>
    [SceneField]
    public string InitialSkin { get; set; } = "";

    /// <summary>Whether animations started through <see cref="AnimationName"/> loop.</summary>
    [SceneField]
    public bool Loop { get; set; }

    /// <summary>The animation on track 0. Naming the one that is still running leaves it alone; an empty name stops the track.</summary>
    [SceneField]
    public string AnimationName
    {
        get => _animator == null ? _firstAnimation : _animator.Current()?.Animation.Name ?? "";
        set
        {
            if (_animator == null)
            {
                _firstAnimation = value;
            }
            else if (value.Length == 0)
            {
                _animator.Stop(0);
            }
            else if (_animator.Current() is not { } track || track.Animation.Name != value || track.Loop != Loop
                || (!Loop && track.IsComplete))
            {
                _animator.Play(0, value, Loop);
            }
        }
    }

    [SceneField]
    public float TimeScale { get; set; } = 1;

    /// <summary>Keeps playing while the game is paused, as a skeleton hosted in the UI always does.</summary>
    [SceneField]
    public bool Unscaled { get; set; }

    public bool HasSkeleton => _skeleton != null;

    public Skeleton Skeleton => _skeleton ?? throw new InvalidOperationException($"{SceneObject} has no skeleton asset.");

    public SkeletonAnimator Animator => _animator ?? throw new InvalidOperationException($"{SceneObject} has no skeleton asset.");

    /// <summary>Back to front; empty until the first <see cref="Split"/>.</summary>
    public IReadOnlyList<SkeletonPartView> Parts => _parts;

    /// <summary>Makes a new scene object that shows the skeleton.</summary>
    public static SkeletonView Create(SkeletonAsset asset, string name = "skeleton") => AddTo(new SceneObject(name), asset);

    public static SkeletonView AddTo(SceneObject owner, SkeletonAsset asset) => owner.AddComponent(new SkeletonView { Asset = asset });

    /// <summary>Starts afresh with a new <see cref="Skeleton"/> and <see cref="Animator"/>, keeping the animation and the parts.</summary>
    public void Rebuild()
    {
        if (Asset == null)
        {
            return;
        }

        string animation = AnimationName;
        Loop = _animator?.Current()?.Loop ?? Loop;
        _skeleton = new Skeleton(Asset);
        _animator = new SkeletonAnimator(_skeleton);
        if (InitialSkin.Length > 0 && !_skeleton.PutOnSkin(InitialSkin))
        {
            ErrorSink.Report($"{Asset.Address} has no skin \"{InitialSkin}\"");
        }

        if (animation.Length > 0)
        {
            _animator.Play(0, animation, Loop);
            _animator.Apply();
        }

        ArrangeParts();
    }

    /// <summary>Starts an animation on track 0 from its beginning.</summary>
    public SkeletonTrack Play(string animation, bool loop) => Animator.Play(0, animation, loop);

    /// <summary>Where a bone of this skeleton is in the world.</summary>
    public Vector3 BonePoint(Bone bone) => SceneObject.ToWorld(new Vector3(bone.SkeletonPosition, 0));

    /// <summary>
    /// Begins a new part at a slot. Parts are ordered 0, 5, 10 and so on from the back. An unknown slot
    /// gives an empty part.
    /// </summary>
    public SkeletonPartView Split(string slotName)
    {
        if (_parts.Count == 0)
        {
            AddPart("");
        }

        var part = FindPart(slotName) ?? AddPart(slotName);
        ArrangeParts();
        return part;
    }

    /// <summary>Undoes a <see cref="Split"/>: the part's slots go back to the part before it.</summary>
    public void Join(string slotName)
    {
        if (slotName.Length > 0 && FindPart(slotName) is { } part)
        {
            _parts.Remove(part);
            part.SceneObject.DestroyNow();
            ArrangeParts();
        }
    }

    public SkeletonPartView? FindPart(string slotName) => _parts.Find(part => part.SlotName == slotName);

    public override Rect? Bounds => _parts.Count == 0 ? _skeleton?.Measure(0, _skeleton.Slots.Count) : null;

    public override void Draw(Painter painter)
    {
        if (_parts.Count == 0)
        {
            _skeleton?.Draw(painter);
        }
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnUpdate()
    {
        bool unscaled = Unscaled || (Time.Scale != 1 && SceneObject.GetComponentInParent<OffCamera>() is { Enabled: true });
        _animator?.Advance((unscaled ? Time.UnscaledDelta : Time.Delta) * TimeScale);
    }

    private SkeletonPartView AddPart(string slotName)
    {
        var owner = new SceneObject($"part{slotName}", SceneObject) { Layer = SceneObject.Layer };
        var part = owner.AddComponent(new SkeletonPartView { Owner = this, SlotName = slotName, SortingLayer = SortingLayer });
        _parts.Add(part);
        return part;
    }

    private void ArrangeParts()
    {
        int slotCount = Skeleton.Slots.Count;
        foreach (var part in _parts)
        {
            part.First = part.SlotName.Length == 0 ? 0 : Skeleton.FindSlot(part.SlotName)?.Index ?? slotCount;
        }

        _parts.Sort((a, b) => (a.First, a.SlotName.Length).CompareTo((b.First, b.SlotName.Length)));
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            part.End = i + 1 < _parts.Count ? _parts[i + 1].First : slotCount;
            if (part.SortingOrder == part.AutomaticOrder)
            {
                part.SortingOrder = part.AutomaticOrder = i * PartOrderStep;
            }
        }
    }
}
