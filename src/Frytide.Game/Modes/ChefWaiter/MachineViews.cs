namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// Machine views by cookware id, for a match. The partner may have other upgrades, and so other ids for the same machine: an id
/// that names no view here finds the view of the same machine type and the same half.
/// </summary>
public sealed class MachineViews
{
    /// <summary>A machine's rows are numbered from its type's id, those of its second half ten further on.</summary>
    private const int HalfNumbering = 100;

    private readonly OrderedDictionary<int, CookwareController> _views = [];

    public MachineViews(IEnumerable<CookwareController>? views)
    {
        foreach (var view in views ?? [])
        {
            _views[view.mCwData.Id] = view;
        }

        Ids = [.. _views.Keys];
    }

    public List<int> Ids { get; set; }

    public CookwareController? Find(int cwId)
    {
        if (_views.TryGetValue(cwId, out var view))
        {
            return view;
        }

        if (CookwareProperty.Read(cwId) is not { } row)
        {
            return null;
        }

        foreach (var candidate in _views.Values)
        {
            if (IsSamePiece(candidate.mCwData, row))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The same machine, or the same half of one, whatever the level.</summary>
    public static bool IsSamePiece(CookwareProperty a, CookwareProperty b) =>
        a.typeName == b.typeName && a.typeId % HalfNumbering == b.typeId % HalfNumbering;
}
