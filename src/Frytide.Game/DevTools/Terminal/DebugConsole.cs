/*
 * Collects log messages as lines and shows a window of them above an input line. Log messages
 * arrive through OnLogged, open or closed, and Show draws the part that is scrolled to. The
 * back-quote key runs Toggle, which creates the view on first use and afterwards only adds or
 * removes it. Submit passes the typed line to CommandTable, whose answers come back through the
 * log.
 */
namespace Frytide.Game.DevTools.Terminal;

/// <summary>The log and a command line over the game, opened with the back-quote key. The boot removes it from a player's game.</summary>
public sealed class DebugConsole : Component
{
    private const int MostLines = 400;
    private const int ShownLines = 17;

    private readonly List<string> _lines = [];
    private View_DebugConsole? _view;
    private string _lastCommand = "";
    private int _linesScrolledBack;

    public bool IsOpen => _view?.OnStage == true;

    public IReadOnlyList<string> Lines => _lines;

    protected override void OnCreate()
    {
        SceneObject.SurvivesSceneLoad = true;
        Log.Written += OnLogged;
    }

    protected override void OnDestroy()
    {
        Log.Written -= OnLogged;
        _view?.Dispose();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.BackQuote) && UIKit.Inst != null)
            Toggle();
        if (!IsOpen)
            return;
        if (Keyboard.WasPressed(Key.Up))
            _view!.line.Text = _lastCommand;
        if (Pointer.Wheel != 0)
            Show(_linesScrolledBack + (Math.Sign(Pointer.Wheel) * 3));
    }

    private void Toggle()
    {
        if (IsOpen)
        {
            UiStage.Focus = null;
            _view!.RemoveFromParent();
            return;
        }

        if (_view == null)
        {
            _view = View_DebugConsole.CreateInstance();
            _view.SortingOrder = int.MaxValue;
            _view.line.Submitted.Set(Submit);
        }

        UiStage.Root.AddChild(_view);
        _view.MakeFullScreen();
        _view.line.RequestFocus();
        Show(0);
    }

    private void Submit()
    {
        _lastCommand = _view!.line.Text ?? "";
        _view.line.Text = "";
        Log.Info($"> {_lastCommand}");
        CommandTable.Execute(_lastCommand);
        _view.line.RequestFocus();
    }

    private void OnLogged(LogLevel level, string message)
    {
        // A message from another thread is handed to the main thread, so the list and the view are
        // touched there alone.
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => OnLogged(level, message));
            return;
        }

        // Splitting keeps one entry per displayed line, which the limits count. At 405 entries the
        // oldest 5 go.
        _lines.AddRange((level == LogLevel.Info ? message : $"{level}: {message}").Split('\n'));
        _lines.RemoveRange(0, Math.Max(0, _lines.Count - MostLines));
        // A new message jumps back to the newest lines.
        if (IsOpen)
            Show(0);
    }

    private void Show(int linesBack)
    {
        _linesScrolledBack = Math.Clamp(linesBack, 0, Math.Max(0, _lines.Count - ShownLines));
        _view!.log.Text = string.Join('\n', _lines.SkipLast(_linesScrolledBack).TakeLast(ShownLines));
    }
}
