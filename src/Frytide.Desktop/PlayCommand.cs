using System.CommandLine;
using System.CommandLine.Parsing;
using Frytide.Local;

namespace Frytide.Desktop;

/// <summary>The command line of the game.</summary>
internal sealed class PlayCommand : RootCommand
{
    private const string ChefWaiter = "chef-waiter";
    private const string Online = "online";

    private readonly Option<string> _data = new("--data") { Description = "The folder for saves and settings.", HelpName = "DIR" };
    private readonly Option<(int, int)?> _size =
        new("--size") { Description = "The window's size.", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in full screen; Alt+Enter switches." };
    private readonly Option<string> _mode = new("--mode") { Description = "Two players: on this machine, or on two." };
    private readonly Option<bool> _dev = new("--dev") { Description = "Turn on the developer tools." };
    private readonly Option<string> _scene = new("--scene") { Description = "Open a test scene in place of the game.", HelpName = "NAME" };

    public PlayCommand()
        : base("Frytide, a seaside cooking game.")
    {
        _mode.AcceptOnlyFromAmong(ChefWaiter, Online);
        foreach (Option option in new Option[] { _data, _size, _fullscreen, _mode, _dev, _scene, RecordPictures })
        {
            Options.Add(option);
        }
    }

    /// <summary>The build's step that records the pictures ahead, in place of playing.</summary>
    public Option<string> RecordPictures { get; } = new("--record-pictures") { Hidden = true, HelpName = "FILE" };

    public LaunchOptions ReadOptions(ParseResult result) => new()
    {
        DataPath = Path.GetFullPath(result.GetValue(_data) ?? new LaunchOptions().DataPath),
        Size = result.GetValue(_size),
        Fullscreen = result.GetValue(_fullscreen),
        Mode = result.GetValue(_mode) switch
        {
            ChefWaiter => PlayerMode.MULT_LOCAL,
            Online => PlayerMode.MULT_ONLINE,
            _ => PlayerMode.CHEF_LOCAL,
        },
        Dev = result.GetValue(_dev),
        Scene = result.GetValue(_scene),
    };

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, out int width) && int.TryParse(second, out int height) && WindowPlacement.IsSane(width, height))
        {
            return (width, height);
        }

        result.AddError($"--size takes WxH, such as 1280x720, and at least {WindowPlacement.LeastWidth}x{WindowPlacement.LeastHeight}.");
        return null;
    }
}
