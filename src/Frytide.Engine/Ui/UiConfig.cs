namespace Frytide.Engine.Ui;

/// <summary>What the game tells the toolkit once: where texts and sounds come from, and the defaults.</summary>
public static class UiConfig
{
    /// <summary>Gives the text for a key that a package writes as "@Key". Until it is set, the key itself is shown.</summary>
    public static Func<string, string?>? TextLookup
    {
        get;
        set
        {
            field = value;
            RefreshTexts();
        }
    }

    /// <summary>Plays the sound at an asset address, for buttons and transitions.</summary>
    public static Action<string>? PlaySound { get; set; }

    /// <summary>The sound item that buttons play unless they have their own.</summary>
    public static string? ButtonSound { get; set; }

    public static Color ModalColor
    {
        get => UiStage.ModalLayer.Color;
        set => UiStage.ModalLayer.Color = value;
    }

    /// <summary>The name of the style for texts that are made in code; "default" serves when no package has one of this name.</summary>
    public static string DefaultFont { get; set; } = UiTextStyle.DefaultName;

    /// <summary>The base direction of all text.</summary>
    public static bool RightToLeft
    {
        get;
        set
        {
            field = value;
            RefreshTexts();
        }
    }

    /// <summary>Makes every loader that a package asks for.</summary>
    public static Func<UiLoader> LoaderFactory { get; set; } = () => new UiLoader();

    internal static int TextVersion { get; private set; }

    /// <summary>Has every "@Key" looked up again, after a change of language.</summary>
    public static void RefreshTexts() => TextVersion++;

    internal static string Translate(string text) => IsKey(text) ? TextLookup?.Invoke(text[1..]) ?? text[1..] : text;

    internal static bool IsKey(string text) => text is ['@', _, ..];

    internal static void PlaySoundItem(string? url)
    {
        if (!string.IsNullOrEmpty(url) && PlaySound is not null && UiPackage.GetSoundAddress(url) is { } address)
        {
            PlaySound(address);
        }
    }
}
