namespace Frytide.Game.Ui.Framework;

/// <summary>Tells the window manager how to treat a screen. On its own it makes a panel, which goes straight onto the stage.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class UIWidget : Attribute
{
    /// <summary>Serves a screen class that has no attribute.</summary>
    public static readonly UIWidget Default = new();

    public UIDeepEnum Depth { get; set; } = UIDeepEnum.Default;

    public bool DontDestroyOnLoad { get; set; }

    public bool DontFullScreen { get; set; }

    /// <summary>Keeps the screen off the stack, so that it is never the top for the back key or the title bar.</summary>
    public bool GetControl { get; set; }

    public bool IgnoreBack { get; set; }

    /// <summary>A closed screen is kept for the next opening.</summary>
    public bool Pool { get; set; }

    /// <summary>Several may be open at once.</summary>
    public bool Repeat { get; set; }

    public bool Optimize { get; set; } = true;

    /// <summary><see cref="GetControl"/> and <see cref="Optimize"/> go back to their defaults in the copy.</summary>
    public virtual UIWidget Clone()
    {
        var copy = (UIWidget)MemberwiseClone();
        copy.GetControl = false;
        copy.Optimize = true;
        return copy;
    }
}

/// <summary>Makes a screen a window: it animates in and out, over the modal layer.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class UIWindow : UIWidget
{
    public WindowAnimType Enter { get; set; }

    public WindowAnimType Exit { get; set; }

    public bool Modal { get; set; } = true;

    /// <summary>The lobby stands still while the window is open.</summary>
    public bool PauseScene { get; set; } = true;
}

/// <summary>Names the screen that serves as another's background.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class UIBackgroundArgs(Type type) : Attribute
{
    public Type Type { get; } = type;

    public bool FollowMainAnim { get; set; }
}
