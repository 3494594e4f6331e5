using System.Globalization;
using System.Text;

namespace Frytide.Game.Foundation.Utilities;

/// <summary>Text conversions of prices, versions and timers.</summary>
public static class QFUtils
{
    private const int SecondsPerMinute = 60;
    private const char LastNarrowCharacter = (char)254;

    public static void OpenFBWebSite() => QFSysUtils.GetInstance().OpenFacebookCommunity(GameConst.FACEBOOK_PAGE_ID);

    /// <summary>Reads the digits of a store price as hundredths, whatever its currency format.</summary>
    public static decimal ParsePrice(string? price)
    {
        var digits = string.Concat((price ?? "").Where(char.IsAsciiDigit));
        return decimal.TryParse(digits, CultureInfo.InvariantCulture, out var hundredths) ? Math.Round(hundredths / 100, 2) : 0;
    }

    /// <summary>Cuts a name to a width in which wide characters count twice.</summary>
    public static string GetString(string? text, int length, string replacement = "...")
    {
        var result = new StringBuilder();
        var width = 0;
        foreach (var character in string.IsNullOrEmpty(text) ? "friend" : text)
        {
            if (width >= length)
            {
                return result.Append(replacement).ToString();
            }

            result.Append(character);
            width += character > LastNarrowCharacter ? 2 : 1;
        }

        return result.ToString();
    }

    public static string TimerFormatStr(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / SecondsPerMinute);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{(int)seconds % SecondsPerMinute:00}");
    }

    /// <summary>Reads the parts of a version as decimal places: "1.4.4" is 144.</summary>
    public static int VersionIntId(string? version) => string.IsNullOrEmpty(version)
        ? 0
        : version.Split('.').Aggregate(0, (sum, part) => sum * 10 + int.Parse(part, CultureInfo.InvariantCulture));
}
