using Newtonsoft.Json;

namespace Frytide.Game.Config.Customers;

/// <summary>A customer: the kind that plays it, its pace, its figure and its voice.</summary>
public sealed class CustomerProperty : KeyedTable<CustomerProperty>
{
    public const string CUSTOMER_KEY_ANY = "anyone";

    private const string path = "customer/";

    /// <summary>The customer kind. A running level rewrites it for its extended customers.</summary>
    public string cus_type { get; set; } = "";

    /// <summary>Seconds spent on the menu before ordering.</summary>
    public float consider { get; set; }

    public bool can_litter { get; set; }
    public bool dance { get; set; }
    public string dis_name_key { get; set; } = "";
    public string icon_texture { get; set; } = "";
    public string model { get; set; } = "";
    public float move_speed { get; set; }
    public bool islocal { get; set; }

    /// <summary>Voice ("hi", "happy" and so on) to the name of a sound.</summary>
    public Dictionary<string, string>? audio { get; set; }

    [JsonIgnore]
    public string? WrongAudioName { get; private set; }

    [JsonIgnore]
    public string? ThinkAudioName { get; private set; }

    [JsonIgnore]
    public string? HiAudioName { get; private set; }

    [JsonIgnore]
    public string? HappyAudioName { get; private set; }

    [JsonIgnore]
    public string? SadAudioName { get; private set; }

    [JsonIgnore]
    public string? AngryAudioName { get; private set; }

    [JsonIgnore]
    public string? GetFoodAudioName { get; private set; }

    public void InitAudioName()
    {
        if (audio is null)
        {
            return;
        }

        WrongAudioName = audio.GetValueOrDefault("wrong");
        ThinkAudioName = audio.GetValueOrDefault("think");
        HiAudioName = audio.GetValueOrDefault("hi");
        HappyAudioName = audio.GetValueOrDefault("happy");
        SadAudioName = audio.GetValueOrDefault("sad");
        AngryAudioName = audio.GetValueOrDefault("angry");
        GetFoodAudioName = audio.GetValueOrDefault("getfood");
    }

    public string? Audio(string voice) => voice switch
    {
        "think" => ThinkAudioName,
        "hi" => HiAudioName,
        "happy" => HappyAudioName,
        "sad" => SadAudioName,
        "angry" => AngryAudioName,
        "getfood" => GetFoodAudioName,
        _ => "",
    };

    /// <summary>The sound to play; a global constant with the sound's name gives its number of variants to choose from.</summary>
    public string AudioPath(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return "";
        }

        var variants = GlobalConfigProperty.Read(soundName)?.Int ?? 0;
        return variants == 0 ? path + soundName : $"{path}{soundName}_{(variants < 2 ? 1 : Rng.Range(1, variants + 1))}";
    }
}
