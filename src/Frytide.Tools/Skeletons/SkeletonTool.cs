/*
 * Loads each skeleton named on the command line, gathers the chosen animations in one FilmSheet
 * and saves the sheet as a single PNG. Option values are read only when the action runs, after a
 * HeadlessHost has been made on a scratch folder. The exit code is 0 once the picture is saved and
 * 1 on a ContentException.
 */
using System.CommandLine;

namespace Frytide.Tools.Skeletons;

/// <summary>Draws film strips of skeleton animations, for judging them without playing the game.</summary>
public sealed class SkeletonTool : ITool
{
    public Command CreateCommand()
    {
        var addresses = new Argument<string[]>("address")
        {
            Description = "Skeletons, with or without \"_skeletondata\".",
            Arity = ArgumentArity.OneOrMore,
        };
        var animations = new Option<string>("--animation") { Description = "Names separated by commas. Default: all." };
        var skin = new Option<string>("--skin") { Description = "A skin to put on." };
        var frames = new Option<int>("--frames") { Description = "Pictures of each animation.", DefaultValueFactory = _ => 8 };
        var columns = new Option<int>("--columns") { Description = "Pictures in a row.", DefaultValueFactory = _ => 8 };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var command = new Command("skeleton", "Draw film strips of skeleton animations.")
        {
            addresses, animations, skin, frames, columns, output,
        };
        command.SetAction(result =>
        {
            using var data = new ScratchFolder();
            // Made for what its constructor does, as the instance is discarded; it comes before
            // the first load from AssetStore.
            _ = new HeadlessHost(data.Path);
            // Zero or negative counts become 1, so --frames 0 still draws one picture of each
            // animation.
            var sheet = new FilmSheet(Math.Max(1, result.GetValue(frames)), Math.Max(1, result.GetValue(columns)));
            try
            {
                foreach (string address in result.GetRequiredValue(addresses))
                {
                    var asset = AssetStore.Load<SkeletonAsset>(address.EndsWith(SkeletonAsset.AddressSuffix)
                        ? address
                        : address + SkeletonAsset.AddressSuffix);
                    // Without --animation the names are null, not an empty array, which stands for
                    // all animations.
                    sheet.Add(asset, result.GetValue(animations)?.Split(','), result.GetValue(skin));
                }

                // Saving waits until the whole loop has run, so one address that fails to load
                // leaves no PNG written.
                sheet.Render().SavePng(result.GetRequiredValue(output));
                return 0;
            }
            catch (ContentException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
