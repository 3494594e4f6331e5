/*
 * Maps a work type to a function that builds the matching machine, so a new kind needs one more
 * registration. Both public Spawn methods look up the data row, by key or by id, and pass it to
 * the private one, which builds a new machine and runs Init on it before handing it out.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>Makes the machine that a cookware row's work type calls for.</summary>
public sealed class CookwareFactory
{
    private static CookwareFactory? _instance;

    private readonly Dictionary<string, Func<CookwareItem>> mTypeDictionary = [];

    private CookwareFactory()
    {
        RegisterCwType("Normal", () => new CookwareItem());
        RegisterCwType("NoIngredient", () => new NoIngredientItem());
        RegisterCwType("HoldingPlate", () => new HoldingPlateItem());
        RegisterCwType("Mould", () => new CookieMouldItem());
        RegisterCwType("NoIngMakeDiff", () => new NoIngMakeDiffItem());
    }

    public static CookwareFactory GetInstance() => _instance ??= new CookwareFactory();

    /// <summary>
    /// Add throws when the work type is already registered.
    /// </summary>
    public void RegisterCwType(string workType, Func<CookwareItem> create) => mTypeDictionary.Add(workType, create);

    public CookwareItem? Spawn(GamePlay gamePlay, string key) => Spawn(gamePlay, CookwareDataManager.GetInstance().GetCookware(key));

    public CookwareItem? Spawn(GamePlay gamePlay, int id, bool isNeedFresh = false) =>
        Spawn(gamePlay, CookwareDataManager.GetInstance().GetCookware(id));

    private CookwareItem? Spawn(GamePlay gamePlay, CookwareProperty? data)
    {
        // A missing row, an empty work type field (null) or an unregistered type gives null, so
        // callers must check the result.
        if (data?.work_type is null || !mTypeDictionary.TryGetValue(data.work_type, out var create))
        {
            return null;
        }

        var machine = create();
        machine.Init(gamePlay, data);
        return machine;
    }
}
