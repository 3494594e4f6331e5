namespace Frytide.Engine.Ui;

/// <summary>What an object follows of another one. The stretch kinds move one edge and leave the opposite one where it is.</summary>
public enum UiRelation
{
    Left,
    Center,
    Right,
    Top,
    Middle,
    Bottom,
    Width,
    Height,
    Size,
    StretchLeft,
    StretchRight,
    StretchTop,
    StretchBottom,

    /// <summary>Always exactly the other's size, where <see cref="Size"/> keeps the difference.</summary>
    SameSize,
}

public enum UiAlign
{
    Left,
    Center,
    Right,
}

public enum UiVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Where a partly filled picture starts filling.</summary>
public enum UiFill
{
    None,
    Left,
    Right,
    Top,
    Bottom,
    Clockwise,
    Counterclockwise,
}

/// <summary>How a loader's content is fitted into its box.</summary>
public enum UiLoaderFit
{
    Contain,
    Cover,
    Stretch,

    /// <summary>Like <see cref="Contain"/>, but never enlarges.</summary>
    Shrink,
    None,

    /// <summary>The box takes the content's size.</summary>
    Resize,
}

/// <summary>How a text and its box adapt to each other.</summary>
public enum UiTextFit
{
    /// <summary>The box takes the text's size.</summary>
    Grow,

    /// <summary>The text wraps and the box takes its height.</summary>
    Height,

    /// <summary>The letters get smaller until they fit.</summary>
    Shrink,
    None,
}

public enum UiButtonMode
{
    Push,
    Check,
    Radio,
}

public enum UiProgressLabel
{
    Percent,
    Value,
    ValueAndMax,
}

public enum UiListLayout
{
    Column,
    Row,

    /// <summary>Fills rows from the left, then goes down.</summary>
    Flow,

    /// <summary>Fills columns from the top, then goes right.</summary>
    FlowVertical,

    /// <summary>Flows over pages of the list's size, which lie side by side.</summary>
    Pages,
}

public enum UiSelectionMode
{
    Single,
    Multiple,
    None,
}

public enum UiScrollDirection
{
    Vertical,
    Horizontal,
    Both,
}
