using System.Reflection;

namespace Frytide.Tools.Check;

/// <summary>Every sound that the game asks for by name is there: its own effects and music, the guests' voices, the boosters' and
/// the button click. A missing one would only be silence.</summary>
public sealed class SoundKeyCheck : IContentCheck
{
    private const string Folder = "group_common/sound/";

    /// <summary>A service combo plays the sound for its own length.</summary>
    private static readonly int[] ComboLengths = [3, 4, 5];

    private static readonly string[] Voices = ["hi", "think", "happy", "getfood", "sad", "angry", "wrong"];

    public int Order => 20;

    public void Run(CheckContext context)
    {
        if (!context.Boot())
        {
            return;
        }

        foreach (FieldInfo field in typeof(GameDef).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field is { IsLiteral: true } && field.GetRawConstantValue() is string key && field.Name.Split('_')[0] is "SOUND" or "MUSIC")
            {
                context.Try($"GameDef.{field.Name}", () => Expect(context, $"GameDef.{field.Name}", field.Name, key));
            }
        }

        foreach (var customer in CustomerProperty.ReadList())
        {
            foreach (string voice in Voices)
            {
                if (customer.Audio(voice) is { Length: > 0 } name)
                {
                    ExpectSound(context, $"customer {customer.Key}", customer.AudioPath(name));
                }
            }
        }

        foreach (var booster in BoostsProperty.ReadList().Where(booster => booster.Sound.Length > 0))
        {
            ExpectSound(context, $"booster {booster.Key}", booster.Sound);
        }
    }

    private static void Expect(CheckContext context, string owner, string name, string key)
    {
        switch (name)
        {
            // Not a sound but the name of the setting that counts the variants of the tap that does nothing.
            case nameof(GameDef.SOUND_TAP_INVALID_NAME):
                return;
            case nameof(GameDef.SOUND_SERVICE_COMBO):
                Array.ForEach(ComboLengths, length => ExpectSound(context, owner, key + length));
                return;
            case nameof(GameDef.SOUND_BUTTON_CLICK):
                if (UiPackage.GetSoundAddress(key) is not { } address || !AssetStore.Exists(address))
                {
                    context.Report(owner, $"the button click {key} names no sound");
                }

                return;
            default:
                ExpectSound(context, owner, key);
                return;
        }
    }

    private static void ExpectSound(CheckContext context, string owner, string key)
    {
        if (!AssetStore.Exists(Folder + key) || !AssetStore.CanLoad<SoundClip>(Folder + key))
        {
            context.Report(owner, $"plays {key}, which is not a sound");
        }
    }
}
