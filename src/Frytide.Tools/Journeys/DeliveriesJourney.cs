using Frytide.Game.Views.StoryProcess;

namespace Frytide.Tools.Journeys;

/// <summary>Three bought decorations arrive while the player waits in the lobby: their parcels open a second apart, each with its sound.</summary>
public sealed class DeliveriesJourney : Journey
{
    private const int Level = 12;
    private const int SecondsToArrive = 20;
    private const string OpenSound = "open_box";

    /// <summary>How late a window may notice a parcel's sound, or the screen coming to rest, when it runs several frames at once.</summary>
    private const double WindowSlackSeconds = 0.25;

    public override string Name => "deliveries";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            string[] bought = [];
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(Level, seenAll: true);
                var upgrades = DBUpgradeMapBase.Model(1)!;
                bought = [.. DecorateProperty.ReadList().Where(row => row.restaurantId == 1 && upgrades.GetLevel(row.Key, true) < 1).Take(3).Select(row => row.Key)];
                foreach (string key in bought)
                {
                    var delivery = upgrades.GetOrCreateMapData(key)!;
                    (delivery.arrivalStamp, delivery.arrivalLev) = (UTCTimeStamp.Now + SecondsToArrive, 1);
                }

                DBUpgradeMapBase.Flush();
            });
            player.ExpectEqual(3, bought.Length, "the decorations bought");
            player.Do("wait for the parcels", () =>
            {
                var opened = new List<double>();
                double? shown = null;
                int sounding = 0;
                player.StepUntil(
                    () =>
                    {
                        shown ??= UIKit.Inst.Find<UI_ExpressPackage>() is { Window.InAnimation: false } ? Time.Unscaled : null;
                        if (shown is null)
                            player.AnswerPopUp();
                        int now = Sounding(OpenSound);
                        if (now > sounding && shown is { } since)
                            opened.Add(Math.Round(Time.Unscaled - since, 1));
                        sounding = now;
                        return opened.Count == 3 || (shown is { } start && Time.Unscaled - start > 5);
                    },
                    SecondsToArrive + 60,
                    "the parcels to open");
                player.StepSeconds(1);
                player.Shoot("deliveries");
                // Each parcel sounds at the point of its opening where the lid springs.
                var screen = UIKit.Inst.Find<UI_ExpressPackage>()!;
                double lid = Math.Round(((View_package)screen.View.PackageList.GetChildAt(0)).t0.GetLabelTime("playsound"), 1);
                // A window runs several frames between two looks when the machine is busy, so there the looks may come late.
                double slack = player.InWindow ? WindowSlackSeconds : 0;
                player.Expect(
                    opened.Count == 3 && opened.Select((seconds, parcel) => Math.Abs(seconds - (lid + parcel))).All(off => off <= slack + 1e-9),
                    $"the parcels to sound at {lid}, {lid + 1}, {lid + 2} s (give or take {slack} s), not at {string.Join(", ", opened)}");
            });
            player.Do("sign for the parcels", () =>
            {
                player.Tap(UIKit.Inst.Find<UI_ExpressPackage>()!.View.CheckButton);
                player.WaitUntilClosed<UI_ExpressPackage>();
                player.StepSeconds(3);
                player.Shoot("deliveries-signed");
                player.Expect(bought.All(key => DBUpgradeMapBase.Model(1)!.GetLevel(key, true) == 1), "the decorations in place");
            });
        }),
    ];

    private static int Sounding(string clip) => World.Roots.SelectMany(root => root.GetComponentsInChildren<SoundSource>())
        .Count(source => source.IsPlaying && source.Clip?.Name.EndsWith(clip, StringComparison.Ordinal) == true);
}
