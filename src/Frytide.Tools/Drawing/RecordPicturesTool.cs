using System.CommandLine;

namespace Frytide.Tools.Drawing;

/// <summary>Records the content's pictures into the pack that a build puts beside the program; the build runs it by itself.</summary>
public sealed class RecordPicturesTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command("record-pictures", "Record the content's pictures ahead, into a pack that a start reads them from.");
        var file = new Argument<string>("FILE") { Description = "The pack to write, beside the program that should read it." };
        command.Arguments.Add(file);
        command.SetAction(result => PicturePack.Make(result.GetValue(file)!));
        return command;
    }
}
