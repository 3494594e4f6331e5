/*
 * Builds the "ui" command, which pictures UI components on a stage set up without the game. Draw
 * prepares the screen, texts and backdrop once, Expand turns the arguments into component
 * addresses, and Shoot puts each component on the stage, sets it up, lets time pass and captures
 * it. A lone picture is returned as it is; Compose lays several out on a sheet. The components
 * share one stage, so each is disposed of before the next is created.
 */
using System.CommandLine;
using System.Globalization;

namespace Frytide.Tools.Drawing;

/// <summary>Draws UI components as the game would, without booting it: one on its own, or several on a labelled sheet.</summary>
public sealed class UiTool : ITool
{
    private const float SheetWidth = 1940;
    private const float LargestCell = 950;
    private const float Margin = 30;
    private const float Gap = 10;
    private const float LabelHeight = 26;
    /// <summary>
    /// How many sample-filled lists may lie inside one another; without a limit, a list whose items
    /// hold the same list would fill without end.
    /// </summary>
    private const int DeepestSampleList = 2;

    private static readonly Color Backdrop = Color.Parse("#3F6F7A");
    private static readonly TextStyle Label = new() { Size = 18 };

    private readonly Argument<string[]> _components = new("components")
    {
        Description = "Package/Component, or Package/* for all.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<string> _output = new("--out") { Description = "The PNG to write.", Required = true };
    private readonly Option<string[]> _pages = new("--page") { Description = "[child/]controller=page; may be repeated." };
    private readonly Option<string[]> _plays = new("--play") { Description = "A transition to play; may be repeated." };
    private readonly Option<string> _size = new("--size") { Description = "The screen, WxH.", DefaultValueFactory = _ => "1920x1080" };
    private readonly Option<int> _items = new("--items") { Description = "Items for each empty list.", DefaultValueFactory = _ => 6 };
    private readonly Option<float> _seconds = new("--seconds") { Description = "Time to let pass first.", DefaultValueFactory = _ => 1 };

    public Command CreateCommand()
    {
        var command = new Command("ui", "Draw UI components.") { _components, _output, _pages, _plays, _size, _items, _seconds };
        command.SetAction(options => DrawingRun.Save(options.GetValue(_output)!, host => Draw(host, options)));
        return command;
    }

    private static IEnumerable<string> Expand(string component)
    {
        if (!component.EndsWith("/*", StringComparison.Ordinal))
        {
            return [component];
        }

        // Packages are added one at a time until a name matches, ignoring case; the search stops
        // there.
        UiPackage package = UiPackage.AllAddresses.Select(address => UiPackage.Add(address))
            .FirstOrDefault(each => each.Name.Equals(component[..^2], StringComparison.OrdinalIgnoreCase))
            ?? throw new ContentException(component, null, "there is no such package");
        return package.ComponentNames.Select(name => $"{package.Name}/{name}");
    }

    private static void FillLists(UiComponent component, int count, int depth = 0)
    {
        // The depth grows only at an empty list that has a default item, as the pattern is tested
        // before the increment; plain components in between do not count. Filling comes before the
        // walk over the children, so lists inside the new items get their turn.
        if (component is UiList { ChildCount: 0, DefaultItem: not null } list && depth++ < DeepestSampleList)
        {
            list.ItemCount = count;
        }

        foreach (UiComponent child in component.Children.OfType<UiComponent>())
        {
            FillLists(child, count, depth);
        }
    }

    /// <summary>Splits "child/child/name" into the component that the children lead to, and the name.</summary>
    private static (UiComponent? Owner, string Name) Locate(UiComponent view, string path)
    {
        string[] steps = path.Split('/');
        // A path without a slash leaves the view itself as the owner. For "a/b/c" the owner is
        // child b of child a, and the name is c; once a child is missing, the owner stays null.
        return (steps[..^1].Aggregate((UiComponent?)view, (parent, name) => parent?.GetChild<UiComponent>(name)), steps[^1]);
    }

    private static void SelectPage(UiComponent view, string setting)
    {
        if (setting.Split('=') is [string path, string page] && Locate(view, path) is ({ } owner, string name)
            && owner.GetController(name) is { } controller)
        {
            // A page's name wins over its index: with the pages "up" and "down", 1 selects "down",
            // but a page named "1" would be taken first. Text that is neither a name nor an index
            // in range is passed on unchanged.
            bool isIndex = int.TryParse(page, CultureInfo.InvariantCulture, out int index) && !controller.HasPage(page);
            controller.SelectedPage = isIndex && index >= 0 && index < controller.PageCount ? controller.GetPageName(index) : page;
        }
        else
        {
            Console.WriteLine($"{view}: no controller for {setting}");
        }
    }

    private static Texture Compose(List<(string Name, Texture Picture)> shots)
    {
        List<Rect> cells = [];
        var corner = new Vector2(Gap);
        float bottom = 0;
        foreach ((_, Texture picture) in shots)
        {
            Vector2 size = picture.Size * Math.Min(1, LargestCell / Math.Max(picture.Width, picture.Height));
            // A picture's sides are at most 950, so a row's first cell always fits, and so do two
            // of the largest: the second starts at 970 and needs 1930 of the 1940. A new row
            // starts below the lowest label so far.
            corner = corner.X + size.X + Gap > SheetWidth ? new Vector2(Gap, bottom) : corner;
            cells.Add(Rect.FromCorners(corner, corner + size));
            bottom = Math.Max(bottom, MathF.Ceiling(corner.Y + size.Y + LabelHeight + Gap));
            corner.X += MathF.Ceiling(size.X) + Gap;
        }

        // The sheet is only as wide as its widest row. Max needs at least one cell, which holds
        // because Draw calls this for two or more pictures.
        var sheet = new Rect(0, 0, cells.Max(cell => cell.XMax) + Gap, bottom);
        return Texture.Render((int)sheet.Width, (int)sheet.Height, painter =>
        {
            painter.FillRect(sheet, FrameDrawing.Backdrop);
            foreach (((string name, Texture picture), Rect cell) in shots.Zip(cells))
            {
                var box = new TextOptions(cell.Width, LabelHeight) { Align = TextAlign.Center, Shrink = true };
                painter.DrawSprite(new Sprite(picture), cell);
                painter.DrawText(TextLayout.Of(name, Label, box), new Vector2(cell.X, cell.YMax));
            }
        });
    }

    private Texture Draw(HeadlessHost host, ParseResult options)
    {
        if (options.GetValue(_size)!.Split('x') is not [string w, string h]
            || !int.TryParse(w, out int width) || !int.TryParse(h, out int height))
        {
            throw new ContentException("--size", null, "expected WxH");
        }

        Screen.Resize(width, height);
        UiConfig.TextLookup = EnglishTexts.Load().GetValueOrDefault;
        UiStage.Root.AddChild(new UiShape { Color = Backdrop }).MakeFullScreen();

        IEnumerable<string> urls = options.GetValue(_components)!.SelectMany(Expand);
        // Spreading the query into the list runs the shots here, one after another, on the stage
        // prepared above.
        List<(string Name, Texture Picture)> shots = [.. urls.Select(url => (url.Split('/')[^1], Shoot(host, url, options)))];
        return shots.Count switch
        {
            0 => throw new ContentException("ui", null, "there are no components to draw"),
            1 => shots[0].Picture,
            _ => Compose(shots),
        };
    }

    private Texture Shoot(HeadlessHost host, string url, ParseResult options)
    {
        using UiComponent view = UiStage.Root.AddChild(UiPackage.Create(url));
        // Only a component of exactly the design size is taken for a whole screen and stretched;
        // others keep their size.
        if (view.Size == new Vector2(Screen.DesignWidth, Screen.DesignHeight))
        {
            view.MakeFullScreen();
        }

        view.Center();
        FillLists(view, options.GetValue(_items));
        Array.ForEach(options.GetValue(_pages) ?? [], page => SelectPage(view, page));
        // Transitions start after the lists are filled and the pages chosen, and the time let pass
        // below moves them on. A path that leads to no transition is passed over.
        foreach ((UiComponent? owner, string name) in (options.GetValue(_plays) ?? []).Select(path => Locate(view, path)))
        {
            owner?.GetTransition(name)?.Play();
        }

        host.StepSeconds(options.GetValue(_seconds));
        Vector2 area = Vector2.Min((view.Size + new Vector2(2 * Margin)) * UiStage.Scale, Screen.Size);
        // Halving, rounding and doubling gives even sides, so the edges fall on whole pixels about
        // a whole centre: a width of 322.7 becomes 322, and on a 1920 screen runs from 799 to
        // 1121.
        return FrameDrawing.Capture(Rect.FromCenter(Screen.Size / 2, 2 * Vector2.Round(area / 2)));
    }
}
