/*
 * Decides where the wheel stops and what that pays. The constructor takes the segments from
 * LocalSettings, or has Arrange shuffle and store new ones if the stored list can't be drawn from.
 * GetTargetIndex picks a segment and moves the saved countdowns on, so it must be called once per
 * spin; CreateRewardInfo turns the chosen segment into rewards. The countdowns live in
 * DBGameRecord and the day's gem total in LocalSettings, not in this object, so a new instance
 * carries on from them.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Wheel;

/// <summary>The wheel's segments and the choice among them: by weight, with gems and jackpots spaced out and gems capped for the day.</summary>
public sealed class PrizeDraw
{
    private const string FirstSpinKey = "firstSpin";
    private const int Unset = -1;
    /// <summary>
    /// A countdown starts at its maximum and falls by one a spin. At or below the minimum a
    /// weighted draw may win that kind; below 1 the kind is forced. From 5, a gem can come on the
    /// third spin (4, 3, 2) and is due on the fifth, if the daily cap allows it.
    /// </summary>
    private const int MinGemInterval = 2;
    private const int MaxGemInterval = 5;
    private const int MinJackpotInterval = 25;
    private const int MaxJackpotInterval = 50;

    private readonly int MaxDailyGetGemCount = GlobalConfigProperty.Read("SpinOutputGemLimit")!.Int;
    private readonly List<PrizeInfo> _jackpotPrizeList = [.. ReadPrizes("SpinJackpot")];
    private readonly List<PrizeInfo> _prizeList;
    private readonly Random _random = Rng.NewSource();

    public PrizeDraw()
    {
        if (Record.SpinNextGemInterval == Unset)
        {
            Record.SpinNextGemInterval = MaxGemInterval;
        }

        if (Record.SpinNextJackpotInterval == Unset)
        {
            Record.SpinNextJackpotInterval = MaxJackpotInterval;
        }

        // The timer clears the stored list at the daily reset; an empty list fails the check
        // below, and so a new order is made.
        _prizeList = [.. Settings.PrizeWheelItems.Select(item => new PrizeInfo((PrizeType)item.Item1, item.Item2, item.Item3))];
        if (!CanBeDrawnFrom(_prizeList))
        {
            _prizeList = Arrange();
        }
    }

    public IReadOnlyList<PrizeInfo> Segments => _prizeList;

    private static DBGameRecord Record => DBGameRecord.Model;

    private static LocalSettings Settings => LocalSettings.Model;

    /// <summary>
    /// The coming midnight as text, the same for calls made on one day.
    /// </summary>
    private static string DayKey => TimeUtils.Now.Date.AddDays(1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A total stored under another day's key counts as 0, so nothing has to reset it.
    /// </summary>
    private static int DrawGemCount => Settings.DrawGemRecord.Item1 == DayKey ? Settings.DrawGemRecord.Item2 : 0;

    public int GetTargetIndex()
    {
        int firstGem = _prizeList.FindIndex(prize => prize.Type == PrizeType.Gem);
        // The player's first spin wins the first gem segment. It counts towards the day's gems but
        // leaves both countdowns alone.
        if (!Record.IsDoneBehavior(FirstSpinKey))
        {
            Record.RecordBehavior(FirstSpinKey);
            RecordDrawGem(_prizeList[firstGem].Num);
            return firstGem;
        }

        Record.SpinNextGemInterval--;
        Record.SpinNextJackpotInterval--;
        // The jackpot goes first if both are due. A gem held back by the cap keeps its countdown
        // below 1 and is due again once the cap allows it.
        int index = Record.SpinNextJackpotInterval < 1 ? _prizeList.FindIndex(prize => prize.Type == PrizeType.Jackpot)
            : Record.SpinNextGemInterval < 1 && DrawGemCount < MaxDailyGetGemCount ? firstGem
            : DrawByWeight();
        if (_prizeList[index].Type == PrizeType.Jackpot)
        {
            Record.SpinNextJackpotInterval = MaxJackpotInterval;
        }
        else if (_prizeList[index].Type == PrizeType.Gem)
        {
            Record.SpinNextGemInterval = MaxGemInterval;
            RecordDrawGem(_prizeList[index].Num);
        }

        return index;
    }

    /// <summary>
    /// A jackpot opens into its configured parts; another prize is its own single part. None and
    /// nested jackpots are dropped, so the list can be empty.
    /// </summary>
    public List<RewardInfo> CreateRewardInfo(PrizeInfo prize) =>
    [
        .. (prize.Type == PrizeType.Jackpot ? _jackpotPrizeList : [prize])
            .Where(part => part.Type is not (PrizeType.Jackpot or PrizeType.None))
            .Select(part => new RewardInfo(part.IconUrl, (int)part.Type, part.Num)),
    ];

    private static void RecordDrawGem(int addCount) => Settings.DrawGemRecord = (DayKey, DrawGemCount + addCount);

    /// <summary>
    /// Relative shares, not chances. Kinds at 0, such as Coin, are refused as segments by Arrange
    /// but can still be parts of the jackpot, where the weight plays no role.
    /// </summary>
    private static float WeightOf(PrizeType type) => type switch
    {
        PrizeType.Jackpot => 0.03f,
        PrizeType.Gem => 0.08f,
        PrizeType.Energy => 0.125f,
        PrizeType.Voucher => 0.12f,
        PrizeType.Booster_debris => 0.1f,
        _ => 0,
    };

    private static IEnumerable<PrizeInfo> ReadPrizes(string key)
    {
        foreach (string[] entry in GlobalConfigProperty.Read(key)!.Value.Split(',').Select(text => text.Split(':')))
        {
            // "Gem:5" gives type Gem, count 5 and weight 0.08. An unknown name becomes None with
            // weight 0, while a count that isn't a whole number throws.
            var type = Enum.TryParse(entry[0], out PrizeType named) ? named : PrizeType.None;
            yield return new PrizeInfo(type, int.Parse(entry[1], CultureInfo.InvariantCulture), WeightOf(type));
        }
    }

    /// <summary>The countdowns need a gem and a jackpot to force, and the draw needs a prize that it never refuses.</summary>
    private static bool CanBeDrawnFrom(List<PrizeInfo> prizes) =>
        prizes.Exists(prize => prize.Type == PrizeType.Gem)
        && prizes.Exists(prize => prize.Type == PrizeType.Jackpot)
        && prizes.Exists(prize => prize is { Type: not (PrizeType.Gem or PrizeType.Jackpot), Weight: > 0 });

    /// <summary>Shuffles the configured segments, and stores their order for the rest of the day.</summary>
    private static List<PrizeInfo> Arrange()
    {
        List<PrizeInfo> prizes = [];
        foreach (var prize in ReadPrizes("SpinPrizeList"))
        {
            if (prize.Weight > 0)
            {
                prizes.Add(prize);
            }
            else
            {
                ErrorSink.Report($"Invalid Prize type: {prize.Type}");
            }
        }

        if (!CanBeDrawnFrom(prizes))
        {
            throw new InvalidOperationException("SpinPrizeList needs a Jackpot, a Gem and a prize of another kind.");
        }

        for (int i = 0; i < prizes.Count; i++)
        {
            int other = Rng.Range(0, prizes.Count - 1);
            (prizes[i], prizes[other]) = (prizes[other], prizes[i]);
        }

        Settings.PrizeWheelItems = [.. prizes.Select(prize => ((int)prize.Type, prize.Num, prize.Weight))];
        LocalSettings.Flush();
        return prizes;
    }

    private int DrawByWeight()
    {
        float totalWeight = _prizeList.Sum(prize => prize.Weight);
        while (true)
        {
            float left = totalWeight * _random.NextSingle();
            // Weights are taken off in order until nothing is left. With 0.03, 0.08 and 0.125 the
            // total is 0.235; a random 0.4 gives 0.094, then 0.064, then -0.016, so index 1 wins.
            int index = _prizeList.FindIndex(prize => (left -= prize.Weight) <= 0);
            // A kind that isn't due, or a -1 from rounding, leads to a new draw. The loop can end
            // because CanBeDrawnFrom requires a weighted prize that IsDue accepts.
            if (index >= 0 && IsDue(_prizeList[index].Type))
            {
                return index;
            }
        }
    }

    private bool IsDue(PrizeType type) => type switch
    {
        PrizeType.Jackpot => Record.SpinNextJackpotInterval <= MinJackpotInterval,
        PrizeType.Gem => Record.SpinNextGemInterval <= MinGemInterval && DrawGemCount < MaxDailyGetGemCount,
        _ => true,
    };
}
