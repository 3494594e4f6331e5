using System.CommandLine;
using Frytide.Local;

namespace Frytide.Desktop;

/// <summary>The entry point of the game: reads the options, opens the window and runs until it is closed.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var command = new PlayCommand();
        command.SetAction(result => result.GetValue(command.RecordPictures) is { } pack
            ? PicturePack.Make(pack)
            : Play(command.ReadOptions(result)));
        return command.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var host = new DesktopHost(options);
            GameLauncher.Launch(options).Forget();
            return host.Run();
        }
        catch (HostException error)
        {
            Console.Error.WriteLine($"Frytide could not start: {error.Message}");
            return 1;
        }
    }
}
