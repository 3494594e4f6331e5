using Newtonsoft.Json;

namespace Frytide.Game.Config.DressUp;

/// <summary>The skeleton slots that take a body part's colour, and the colours on offer.</summary>
public sealed class ColorableSlotsProperty : NamedTable<ColorableSlotsProperty>
{
    public List<string> Slots { get; set; } = [];
    public List<string> ColorStrList { get; set; } = [];

    [JsonIgnore]
    public List<Color> Colors => field ??= ParseColors();

    private List<Color> ParseColors()
    {
        List<Color> colors = [];
        foreach (var text in ColorStrList)
        {
            if (Color.TryParse(text, out var color))
            {
                colors.Add(color);
            }
        }

        return colors;
    }
}
