/*
 * Init splits each guide row's kitchen text into steps and stores them in a list, while a key map
 * records each guide's position in it. Lookups only read what Init built, so steps keep the
 * wording they had then until Init runs again.
 */
namespace Frytide.Game.Config.Guides;

/// <summary>Turns the guide rows into tutorial steps in the current language.</summary>
public sealed class GuideDataManger
{
    private static GuideDataManger? _instance;

    private readonly List<List<GuideStep>> mGuideDataList = [];
    private readonly KeyIndexMap<int> m_indexMap = new();

    public static GuideDataManger GetInstance() => _instance ??= new();

    public bool Init()
    {
        m_indexMap.Clear();
        mGuideDataList.Clear();
        foreach (var guide in GuideProperty.ReadList())
        {
            // The count is taken before the add below, so it is the index this guide is about to
            // fill.
            m_indexMap.AddValue(guide.Key, guide.Id, mGuideDataList.Count);
            mGuideDataList.Add(ParseContent(guide));
        }

        return true;
    }

    public List<GuideStep>? GetGuideData(string? name) => m_indexMap.GetValue(name, out var position) ? mGuideDataList[position] : null;

    /// <summary>
    /// Takes a list position, not a guide id, and throws when it is out of range.
    /// </summary>
    public List<GuideStep> GetGuideData(int idx) => mGuideDataList[idx];

    private static List<GuideStep> ParseContent(GuideProperty guide)
    {
        if (KitchenLocalizationProperty.Read(guide.Key) is not { } text)
        {
            return [];
        }

        guide.Steps = [.. text.Split('|')];
        return
        [
            .. guide.Steps.Select((content, step) => new GuideStep
            {
                contentStr = content,
                isAutoNext = FlagOf(guide.auto_nexts, step),
                isNeedTapRect = FlagOf(guide.need_taprects, step),
                isNeedSkip = FlagOf(guide.need_skips, step),
            }),
        ];
    }

    /// <summary>
    /// With flags [false] and three steps, the results are false, true, true.
    /// </summary>
    private static bool FlagOf(List<bool> flags, int step) => step >= flags.Count || flags[step];
}
