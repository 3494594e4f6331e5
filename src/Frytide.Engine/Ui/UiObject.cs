namespace Frytide.Engine.Ui;

/// <summary>Anything in the UI's tree: its place among the others, its state and its lifetime.</summary>
public abstract partial class UiObject : IDisposable, ITweenTarget
{
    private int _hidingConditions;

    public string Name { get; set; } = "";

    /// <summary>Free for the owner's use.</summary>
    public object? Data { get; set; }

    public UiComponent? Parent { get; internal set; }

    public UiGroup? Group { get; internal set; }

    /// <summary>The address of the package item that this was built from, or null.</summary>
    public string? ResourceUrl { get; internal set; }

    public bool OnStage { get; private set; }

    public bool IsDisposed { get; private set; }

    public float Alpha { get; set; } = 1;

    /// <summary>The object's own flag; see <see cref="IsShown"/>.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.OnChildLayoutChanged();
            }
        }
    } = true;

    /// <summary>Visible, and hidden neither by a controller nor by its group. Its parents may still be hidden.</summary>
    public bool IsShown => Visible && _hidingConditions == 0 && (Group?.IsShown ?? true);

    /// <summary>When false, taps pass through the object and everything in it.</summary>
    public bool Touchable { get; set; } = true;

    public bool Grey
    {
        get;
        set
        {
            field = value;
            OnGreyChanged();
        }
    }

    public bool Enabled
    {
        get => Touchable && !Grey;
        set
        {
            Touchable = value;
            Grey = !value;
        }
    }

    /// <summary>A higher order lies above every lower one; among equals, the last added is on top.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.AddChild(this);
            }
        }
    }

    /// <summary>The text of a text field, or of a component's child named "title".</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The address that a picture shows, or that of a component's child named "icon".</summary>
    public virtual string? Icon
    {
        get => null;
        set { }
    }

    public bool Draggable { get; set; }

    /// <summary>The component that uses this object as its mask; a mask is neither drawn nor hit by itself.</summary>
    internal UiComponent? MaskedComponent { get; set; }

    internal float AlphaWithGroup => Alpha * (Group?.AlphaWithGroup ?? 1);

    internal bool GreyWithGroup => Grey || (Group?.GreyWithGroup ?? false);

    internal bool TouchableWithGroup => Touchable && (Group?.TouchableWithGroup ?? true);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>This object is the other one or lies inside it.</summary>
    public bool IsWithin(UiObject? other) => this == other || (Parent?.IsWithin(other) ?? false);

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        ClearRelations();
        _signals = null;
    }

    public override string ToString()
    {
        string name = Name.Length > 0 ? Name : ResourceUrl ?? GetType().Name;
        return Parent?.Parent is null ? name : $"{Parent}/{name}";
    }

    internal void ChangeHidingConditions(int change)
    {
        _hidingConditions += change;
        Parent?.OnChildLayoutChanged();
    }

    internal void SetOnStage(bool onStage)
    {
        if (OnStage == onStage)
        {
            return;
        }

        OnStage = onStage;
        OnStageChanged();

        // A step above may already have put the object back.
        if (OnStage == onStage)
        {
            Raise(onStage ? nameof(AddedToStage) : nameof(RemovedFromStage));
        }
    }

    /// <summary>The innermost object at a point of this object's box, or null.</summary>
    internal virtual UiObject? Hit(Vector2 point) => Box.Contains(point) ? this : null;

    /// <summary>Takes one attribute from a package; false when this kind of object has no such attribute.</summary>
    internal virtual bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "name":
                Name = attribute.Value;
                return true;
            case "data":
                Data = attribute.Value;
                return true;
            case "scale":
                Scale = DesignScale = attribute.AsVector();
                return true;
            case "rotation":
                Rotation = attribute.AsFloat();
                return true;
            case "alpha":
                Alpha = attribute.AsFloat();
                return true;
            case "visible":
                Visible = attribute.AsBool();
                return true;
            case "touchable":
                Touchable = attribute.AsBool();
                return true;
            case "grey":
                Grey = attribute.AsBool();
                return true;
            case "enabled":
                Enabled = attribute.AsBool();
                return true;
            case "pivot" or "origin":
                Pivot = attribute.AsSpot();
                PivotAsAnchor = attribute.Name == "origin";
                return true;
            default:
                return false;
        }
    }

    /// <summary>The size to take when a package gives only some of it, or none.</summary>
    internal virtual Vector2 ChooseSize(float? width, float? height) => new(width ?? Width, height ?? Height);

    /// <summary>Runs when the package's attributes are in and the object has been placed.</summary>
    protected internal virtual void OnBuilt()
    {
    }

    private protected virtual void OnStageChanged()
    {
    }

    private protected virtual void OnGreyChanged()
    {
    }
}
