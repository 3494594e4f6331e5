using Frytide.Tools.Journeys;

namespace Frytide.Tools.Saves;

/// <summary>
/// The game as the kill tool runs it: it logs in and then, until it is killed, earns and spends gems and vouchers and writes the
/// main record after each change, saying on its output what it is about to write and what has been written.
/// </summary>
internal sealed class KillSubject(string data, int seed, bool unwritable)
{
    public const string Playing = "playing";
    public const string Unwritable = "unwritable";
    public const string LoadedLine = "loaded";
    public const string ChangedLine = "changed";
    public const string FlushedLine = "flushed";
    public const string ToldLine = "told the player";
    public const string AskedLine = "asked which save to keep";

    public int Run()
    {
        var sitting = new Sitting(_ => { }) { InWindow = false };
        using var player = new Player(sitting, new JourneySettings(data, seed, InWindow: false, ShotFolder: null, Size: null, Locale: null));
        try
        {
            KeepTheDevicesSave(player);
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(3));
            Console.WriteLine($"{LoadedLine} {Wallet.Now}");
            if (unwritable)
                WaitToBeTold(player);
            else
                EarnAndSpend(player);
            return 0;
        }
        catch (Exception error)
        {
            Console.WriteLine($"failed with [{string.Join(", ", UIKit.Inst.GetAllStack().Select(screen => screen.GetType().Name))}] open: {error}");
            return 1;
        }
    }

    /// <summary>
    /// A killed game has not uploaded its last changes, so the next login may find the cloud's copy behind and ask which save to
    /// keep. The player keeps the device's, typing the number that confirms it.
    /// </summary>
    private static void KeepTheDevicesSave(Player player)
    {
        player.StepUntil(() => UIKit.Inst.Find<UI_Login>() is { } login && (login.View.ButtonUp.IsShown || UIKit.Inst.Find<UI_ChooseGame>() is { Window.InAnimation: false }), 60, "the login");
        if (UIKit.Inst.Find<UI_ChooseGame>() is not { } choice)
            return;
        Console.WriteLine(AskedLine);
        var device = Enumerable.Range(0, choice.View.GameList.ChildCount)
            .Select(index => ((UiComponent)choice.View.GameList.GetChildAt(index)).GetChild("Choose")!)
            .First(button => (string?)button.Data == UI_ChooseGame.DeviceSaveId);
        player.Tap(device);
        var verify = player.WaitFor<UI_InputVerify>();
        player.StepUntil(() => verify.View.Input.IsClickable, 10, "the confirmation's field");
        player.Tap(verify.View.Input);
        player.Type(UI_InputVerify.ConfirmationNumber);
        player.Tap(verify.View.Ok);
        player.WaitUntilClosed<UI_ChooseGame>();
    }

    private void EarnAndSpend(Player player)
    {
        var chance = new Random(seed);
        var wallet = PlayerManager.Inst;
        var record = DBGameRecord.Object;
        while (true)
        {
            int amount = chance.Next(1, 50);
            _ = chance.Next(4) switch
            {
                0 => wallet.SpendGameGem(amount, ItemType.Booster),
                1 => wallet.SpendVoucher(amount, ItemType.Booster),
                2 => Gain(() => wallet.GainVoucher(amount, SourceType.Reward)),
                _ => Gain(() => wallet.GainGameGem(amount, SourceType.Reward)),
            };
            Console.WriteLine($"{ChangedLine} {Wallet.Now}");
            var written = Wallet.Now;
            if (player.Await(record.Flush()))
                Console.WriteLine($"{FlushedLine} {written}");
            player.Step(chance.Next(0, 3));
        }
    }

    private static bool Gain(Action gain)
    {
        gain();
        return true;
    }

    /// <summary>Changes the record so that it must be written, and waits for the game's message about it.</summary>
    private static void WaitToBeTold(Player player)
    {
        PlayerManager.Inst.GainGameGem(1, SourceType.Reward);
        DBGameRecord.Flush();
        string text = Localization_UIProperty.Text(GameEntry.NotSavedText);
        player.StepUntil(() => UIKit.Inst.FindAll<UI_NewTips>()?.OfType<UI_NewTips>().Any(tips => tips.Active && tips.Content == text) == true, 60, "the message");
        player.StepSeconds(1);
        player.Shoot("not-saved");
        Console.WriteLine($"{ToldLine}: \"{text}\"");
    }
}

/// <summary>The balances that the kill tool follows, all of the main record.</summary>
internal sealed record Wallet(int Gems, int Vouchers)
{
    public static Wallet Now => new(PlayerManager.Inst.Gem, PlayerManager.Inst.Voucher);

    /// <summary>Reads the wallet from a line of the subject's output.</summary>
    public static Wallet Parse(string line)
    {
        string[] words = line.Split(' ');
        return new Wallet(int.Parse(words[^2]), int.Parse(words[^1]));
    }

    public bool IsOneOf(IEnumerable<Wallet> wallets) => wallets.Contains(this);

    public override string ToString() => $"{Gems} {Vouchers}";
}
