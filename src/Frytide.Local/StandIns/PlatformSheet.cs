using Frytide.Game.Views.Platform;

namespace Frytide.Local.StandIns;

/// <summary>Shows a screen of a stand-in above the whole game, as the platform's own screens would lie.</summary>
internal static class PlatformSheet
{
    private const string Package = "ui/platform";

    private static int _openCount;

    public static T Create<T>(Func<T> create)
        where T : UiComponent
    {
        if (UiPackage.Find("Platform") is null)
        {
            UiPackage.Add(Package);
        }

        var view = create();
        view.SortingOrder = int.MaxValue;
        UiStage.Root.AddChild(view);
        return view;
    }

    /// <summary>Keeps the view over the game until it is done, and then removes it.</summary>
    /// <returns>False if the player left with Escape.</returns>
    public static async Task<bool> Run(UiComponent view, Func<bool> isDone)
    {
        view.MakeFullScreen();
        _openCount++;
        PlatformServices.IsGameCovered = true;
        var escaped = false;
        await Wait.Until(() => view.IsDisposed || isDone() || (escaped = Keyboard.WasReleased(Key.Escape)));
        var completed = !escaped && !view.IsDisposed;
        view.Dispose();

        // One frame more, or the same Escape would close the window below.
        await Wait.NextFrame();
        PlatformServices.IsGameCovered = --_openCount > 0;
        return completed;
    }

    /// <param name="no">Null leaves only the one button.</param>
    public static async Task<bool> Ask(string title, string message, string icon, string yes, string? no = null, string note = "")
    {
        var view = Create(View_PlatformSheet.CreateInstance);
        view.title.Text = title;
        view.message.Text = message;
        view.icon.Url = icon;
        view.note.Text = note;
        view.Yes.Text = yes;
        view.No.Text = no ?? "";
        view.buttons.SelectedPage = no is null ? "one" : "two";

        bool? answer = null;
        view.Yes.Clicked.Set(() => answer ??= true);
        view.No.Clicked.Set(() => answer ??= false);
        return await Run(view, () => answer is not null) && answer == true;
    }

    public static string Text(string key, params object?[] values) => string.Format(Localization_UIProperty.Text(key), values);
}
