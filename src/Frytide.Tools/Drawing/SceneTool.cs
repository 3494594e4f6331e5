/*
 * Builds the "scene" command, which puts the given scenes into one world, lets it run and saves
 * what the camera sees. The option objects are fields because the command registers them and Draw
 * later looks up their values by the same objects. Draw loads, steps, places the camera and
 * captures, in that order.
 */
using System.CommandLine;

namespace Frytide.Tools.Drawing;

/// <summary>Draws a scene or template through its own main camera, or through a plain one.</summary>
public sealed class SceneTool : ITool
{
    private readonly Argument<string[]> _addresses =
        new("addresses") { Description = "Scene files, shown together.", Arity = ArgumentArity.OneOrMore };
    private readonly Option<string> _output = new("--out") { Description = "The PNG to write.", Required = true };
    private readonly Option<float> _seconds = new("--seconds") { Description = "Let it run this long first." };
    private readonly Option<float?> _size = new("--size") { Description = "Half the height of the view, in units." };
    private readonly Option<float?> _x = new("--x") { Description = "Where the camera stands." };
    private readonly Option<float?> _y = new("--y") { Description = "Where the camera stands." };

    public Command CreateCommand()
    {
        var command = new Command("scene", "Draw a scene file through a camera.") { _addresses, _output, _seconds, _size, _x, _y };
        command.SetAction(result => DrawingRun.Save(result.GetValue(_output)!, host => Draw(host, result)));
        return command;
    }

    private Texture Draw(HeadlessHost host, ParseResult result)
    {
        foreach (string address in result.GetValue(_addresses)!)
        {
            AssetStore.Load<SceneTemplate>(address).Instantiate();
        }

        // Looked up only after all the scenes are in, so that a camera of theirs is found before a
        // plain one is made.
        Camera camera = Camera.Main ?? Camera.CreateMain();
        host.Step();
        host.StepSeconds(result.GetValue(_seconds));
        // The position is read after the run and the options applied last, so a camera that the
        // scene moved keeps its place on each axis not given. The options are nullable so that 0
        // counts as a value.
        Vector3 position = camera.SceneObject.Position;
        camera.SceneObject.Position = new Vector3(result.GetValue(_x) ?? position.X, result.GetValue(_y) ?? position.Y, position.Z);
        camera.OrthographicSize = result.GetValue(_size) ?? camera.OrthographicSize;
        return FrameDrawing.Capture();
    }
}
