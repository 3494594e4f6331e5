using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

/// <summary>A UI object with children, controllers and transitions; every view class is one.</summary>
public partial class UiComponent : UiObject
{
    private readonly List<UiController> _controllers = [];
    private readonly List<UiTransition> _transitions = [];
    private SceneObject? _sceneObject;

    public IReadOnlyList<UiController> Controllers => _controllers;

    public IReadOnlyList<UiTransition> Transitions => _transitions;

    /// <summary>Cuts the children off at the edges.</summary>
    public bool Clip { get; set; }

    /// <summary>Catches taps on its empty areas instead of letting them through.</summary>
    public bool Opaque { get; set; }

    /// <summary>
    /// What it holds paints all of its box solid, so that while it lies over the whole stage, shown whole and at full strength,
    /// nothing beneath it shows: neither the world nor the screens below are then drawn.
    /// </summary>
    public bool Covers { get; set; }

    /// <summary>Null unless the component scrolls.</summary>
    public UiScrollPane? Scroll { get; private set; }

    public UiObject? MaskObject { get; private set; }

    public bool IsMaskReversed { get; private set; }

    /// <summary>Carries whatever must live as long as the component, such as its resource loader.</summary>
    public SceneObject SceneObject
    {
        get
        {
            if (_sceneObject is null)
            {
                _sceneObject = new SceneObject(ToString()) { SurvivesSceneLoad = true, Layer = Layers.Ui };
                if (IsDisposed)
                {
                    _sceneObject.Destroy();
                }
            }

            return _sceneObject;
        }
    }

    [AllowNull]
    public override string Text
    {
        get => TitleChild?.Text ?? "";
        set => TitleChild?.Text = value;
    }

    public override string? Icon
    {
        get => IconChild?.Icon;
        set => IconChild?.Icon = value;
    }

    internal UiObject? TitleChild => GetChild("title") ?? GetChild("Title");

    internal UiObject? IconChild => GetChild("icon") ?? GetChild("Icon");

    /// <summary>The room that the children need, for scrolling.</summary>
    internal virtual Vector2 ContentSize
    {
        get
        {
            Vector2 size = Vector2.Zero;
            foreach (UiObject child in _children)
            {
                size = child.IsShown ? Vector2.Max(size, child.Bounds.Max) : size;
            }

            return size;
        }
    }

    /// <summary>Null when there is none of that name.</summary>
    public UiController? GetController(string name)
    {
        foreach (UiController controller in _controllers)
        {
            if (controller.Name == name)
            {
                return controller;
            }
        }

        return null;
    }

    /// <summary>Null when there is none of that name.</summary>
    public UiTransition? GetTransition(string name)
    {
        foreach (UiTransition transition in _transitions)
        {
            if (transition.Name == name)
            {
                return transition;
            }
        }

        return null;
    }

    /// <summary>Shows the children only inside the mask's shape or, reversed, only outside it. The mask need not be a child.</summary>
    public void SetMask(UiObject? mask, bool reversed = false)
    {
        MaskObject?.MaskedComponent = null;
        MaskObject = mask;
        IsMaskReversed = reversed;
        mask?.MaskedComponent = this;
    }

    public UiScrollPane EnableScrolling(UiScrollDirection direction)
    {
        Clip = Opaque = true;
        Scroll ??= new UiScrollPane(this);
        Scroll.Direction = direction;
        return Scroll;
    }

    /// <summary>Does now the layout that would otherwise wait for the end of the frame.</summary>
    public virtual void EnsureLayout()
    {
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        base.Dispose();
        _transitions.ForEach(transition => transition.Stop(toEnd: false));
        RemoveChildren(dispose: true);
        _sceneObject?.Destroy();
    }

    internal void TakeSizeOfContent() => AssumeSize(ContentSize);

    internal void AddController(UiController controller) => _controllers.Add(controller);

    internal void AddTransition(UiTransition transition) => _transitions.Add(transition);

    /// <summary>Runs when the package has supplied children, controllers and transitions, before the component's own attributes.</summary>
    internal virtual void OnAssembled() => BindMembers();

    internal virtual void OnChildLayoutChanged()
    {
    }

    internal virtual void OnScrolled()
    {
    }

    // Compiled at its first call, as the component scheduler's loop is: the pointer's hover walks the whole tree each frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override UiObject? Hit(Vector2 point)
    {
        bool inside = Box.Contains(point);
        if ((Clip && !inside) || IsMaskedOut(point))
        {
            return null;
        }

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            UiObject child = _children[i];
            if (child.IsShown && child.TouchableWithGroup && child.MaskedComponent is null
                && TryToChild(child.BoxToParent, point, out Vector2 childPoint)
                && child.Hit(childPoint) is { } hit)
            {
                return hit;
            }
        }

        return Opaque && inside ? this : null;
    }

    /// <summary>Takes a point in this component's box into the box of a child that the matrix places; false if the child has no area.</summary>
    /// <remarks>
    /// Most children are only moved, and undoing a move is taking it away again, which gives the very numbers that inverting the
    /// matrix and transforming the point would.
    /// </remarks>
    internal static bool TryToChild(in Matrix3x2 childToParent, Vector2 point, out Vector2 childPoint)
    {
        if (childToParent is { M11: 1, M12: 0, M21: 0, M22: 1 } && float.IsFinite(childToParent.M31) && float.IsFinite(childToParent.M32))
        {
            childPoint = point - childToParent.Translation;
            return true;
        }

        bool invertible = Matrix3x2.Invert(childToParent, out Matrix3x2 toChild);
        childPoint = invertible ? Vector2.Transform(point, toChild) : default;
        return invertible;
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "text":
                return TitleChild?.Apply(attribute) ?? throw attribute.Error("there is no child named 'title' to show it");
            case "icon":
                return IconChild?.Apply(attribute with { Name = IconChild is UiComponent ? "icon" : "src" })
                    ?? throw attribute.Error("there is no child named 'icon' to show it");
            case "page":
                foreach (UiPageCondition page in UiPageCondition.ParseAll(attribute, this))
                {
                    page.Controller.SelectedIndex = page.FirstPage;
                }

                return true;
            case "clip":
                Clip = attribute.AsBool();
                return true;
            case "opaque":
                Opaque = attribute.AsBool();
                return true;
            case "cover":
                Covers = attribute.AsBool();
                return true;
            case "mask":
                SetMask(GetChild(attribute.Value) ?? throw attribute.Error("there is no such child"), IsMaskReversed);
                return true;
            case "maskReversed":
                IsMaskReversed = attribute.AsBool();
                return true;
            case "scroll":
                EnableScrolling(attribute.AsEnum<UiScrollDirection>());
                return true;
            case "scrollBar":
                ScrollBarColor = attribute.AsColor();
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    /// <summary>A generated view class fills its typed members here.</summary>
    protected virtual void BindMembers()
    {
    }

    /// <summary>The child of that name, or else the item of that name in one of its lists.</summary>
    protected T? FindMember<T>(string name)
        where T : UiObject
    {
        return GetChild<T>(name) ?? _children.OfType<UiList>().Select(list => list.GetChild<T>(name)).FirstOrDefault(item => item != null);
    }

    private protected override void OnStageChanged()
    {
        _transitions.ForEach(transition => transition.OnOwnerStageChanged());

        // A handler may add or remove children meanwhile.
        foreach (UiObject child in _children.ToArray())
        {
            if (child.Parent == this)
            {
                child.SetOnStage(OnStage);
            }
        }
    }

    private protected override void OnReshaped(Vector2 movement, Vector2 growth)
    {
        if (growth == Vector2.Zero)
        {
            return;
        }

        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Group is null)
            {
                _children[i].FollowContainer(growth);
            }
        }

        OnChildLayoutChanged();
    }

    private bool IsMaskedOut(Vector2 point)
    {
        if (MaskObject is null)
        {
            return false;
        }

        bool inMask = Matrix3x2.Invert(MaskObject.BoxToRoot, out Matrix3x2 rootToMask)
            && MaskObject.Hit(Vector2.Transform(point, BoxToRoot * rootToMask)) is not null;
        return inMask == IsMaskReversed;
    }
}
