/*
 * Ties a screen to its view class: the constructor obtains a view from the static CreateInstance
 * method of T, and Init stores it, prepares its backdrop and Close button and calls OnLoaded.
 * After that the hooks of the base class drive it, with OnShown turning a window's buttons on and
 * OnDisable turning them off. Panels have no Window, so these hooks leave their buttons alone. The
 * two-parameter variant also creates a model in OnLoaded.
 */
using System.Globalization;
using System.Reflection;

namespace Frytide.Game.Ui.Framework;

/// <summary>A screen that shows one component of a UI package, through that component's view class.</summary>
public abstract class UIBase<T> : UIBase
    where T : UiComponent
{
    public static readonly string ViewName = typeof(T).Name;

    private const string CreateInstanceMethodName = "CreateInstance";
    private const int BackdropMargin = 100;

    /// <summary>
    /// A static field of a generic class exists once per T, so the reflection in FindFactory is
    /// done once for each view type.
    /// </summary>
    private static CreateInstance? mCreateInstance;

    private bool _buttonEnabled = true;

    protected UIBase()
        : this((mCreateInstance ??= FindFactory())())
    {
    }

    /// <summary>
    /// Init runs OnLoaded from here, before the constructor body of a derived screen; overrides
    /// must not rely on what that body sets.
    /// </summary>
    protected UIBase(T view, bool flag = false) => Init(view, flag);

    private delegate T CreateInstance();

    public T View { get; private set; } = null!;

    /// <summary>Whether the buttons directly in the view take taps; off from a window's close until it has been shown again.</summary>
    public bool ButtonEnabled
    {
        get => _buttonEnabled;
        set
        {
            // An unchanged value is not applied again, so a button added later keeps its own
            // Touchable until the next real change.
            if (value == _buttonEnabled)
            {
                return;
            }

            _buttonEnabled = value;
            Log.Info($"ButtonEnabled:{value}[{LogTime}]");
            foreach (var child in View.Children)
            {
                (child as UiButton)?.Touchable = value;
            }
        }
    }

    private static string LogTime => WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss fff", CultureInfo.InvariantCulture);

    protected void Init(T view, bool flag)
    {
        UiComponent = View = view;
        // A missing or disposed view ends the setup here, and OnLoaded does not run.
        if (view is null or { IsDisposed: true })
        {
            return;
        }

        if (view.GetChild("bg") is { } backdrop)
        {
            backdrop.Alpha = 0;
            backdrop.ClearRelations();
            // The relations were cleared above, so the backdrop has to be fitted again by hand
            // whenever the view changes size.
            view.SizeChanged.Add(() => CoverStage(backdrop));
            CoverStage(backdrop);
        }

        AutoSet();
        OnLoaded();
    }

    protected void AutoSet() => View.GetChild("Close")?.Clicked.Set(CloseMySelf);

    /// <summary>Runs inside the base constructor, as soon as <see cref="View"/> is there.</summary>
    protected virtual void OnLoaded()
    {
        if (Window is not null)
        {
            ButtonEnabled = false;
        }
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        Tween.KillAll(this, complete: true);
        Log.Info($"OnDisable:{LogTime}");
        if (Window is not null)
        {
            ButtonEnabled = false;
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (Window is not null)
        {
            ButtonEnabled = true;
        }
    }

    private static CreateInstance FindFactory() =>
        typeof(T).GetMethod(CreateInstanceMethodName, BindingFlags.Public | BindingFlags.Static)?.CreateDelegate<CreateInstance>()
        ?? throw new MissingMethodException(ViewName, CreateInstanceMethodName);

    private static void CoverStage(UiObject backdrop)
    {
        // A stage of 1920 by 1080 gives 2020 by 1180, which leaves 50 to spare on each side once
        // centred.
        backdrop.Size = UiStage.Size + new Vector2(BackdropMargin);
        backdrop.Center();
    }
}

/// <summary>The data behind a screen.</summary>
public interface IUIModel;

/// <summary>A screen with a model of its own.</summary>
public abstract class UIBase<T, M> : UIBase<T>
    where T : UiComponent
    where M : IUIModel, new()
{
    public M Model { get; private set; } = default!;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        // An override of OnLoaded must call the base first, or Model is not there yet.
        Model = new M();
    }
}
