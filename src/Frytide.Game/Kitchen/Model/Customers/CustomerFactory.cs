/*
 * Maps the kind named in a customer's data row to a function that makes the matching GameCustomer.
 * The constructor fills the map, GetInstance shares one factory, and the first Spawn looks up the
 * row, creates the customer and initialises it. The second Spawn makes dining-room groups and
 * bypasses the map. CustomerType classifies by the customer's key instead, using the help and
 * obstruct lists.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Makes the customer that a row's kind calls for, and knows which kinds help and which obstruct.</summary>
public sealed class CustomerFactory
{
    /// <summary>
    /// These strings must equal the cus_type of the data rows exactly, as the map's lookup is
    /// case-sensitive: "ExternLev" is found, "externlev" is not.
    /// </summary>
    public const string TYPE_CUSTOMER_NORMALE = "normal";
    public const string TYPE_CUSTOMER_FRIEND = "friend";
    public const string TYPE_CUSTOMER_GENEROUS = "generous";
    public const string TYPE_CUSTOMER_EXTERNLEV = "ExternLev";
    public const string TYPE_CUSTOMER_IRRITABLE = "irritable";
    public const string TYPE_CUSTOMER_RIDDLE = "riddle";
    public const string TYPE_CUSTOMER_REPAIR = "repair";
    public const string TYPE_CUSTOMER_PUNKHEAD = "punkinhead";
    public const string TYPE_CUSTOMER_THIEF = "thief";
    public const string TYPE_CUSTOMER_MAGICIAN = "magician";
    public const string TYPE_CUSTOMER_TEACHER = "teacher";
    public const string TYPE_CUSTOMER_GUILD_FRIEND = "guildfriend";

    /// <summary>
    /// Created by the first GetInstance call and kept from then on.
    /// </summary>
    private static CustomerFactory? _instance;

    /// <summary>
    /// Holds functions rather than customers, so each Spawn gets a new object with its own state.
    /// </summary>
    private readonly Dictionary<string, Func<GameCustomer>> mTypeDictionary = [];

    private CustomerFactory()
    {
        RegisterCustomerType(TYPE_CUSTOMER_NORMALE, () => new GameCustomer());
        RegisterCustomerType(TYPE_CUSTOMER_FRIEND, () => new Customer_friend());
        RegisterCustomerType(TYPE_CUSTOMER_GENEROUS, () => new Customer_generous());
        RegisterCustomerType(TYPE_CUSTOMER_EXTERNLEV, () => new Customer_extendlev());
        RegisterCustomerType(TYPE_CUSTOMER_IRRITABLE, () => new Customer_irritable());
        RegisterCustomerType(TYPE_CUSTOMER_RIDDLE, () => new Customer_riddle());
        RegisterCustomerType(TYPE_CUSTOMER_REPAIR, () => new Customer_repair());
        RegisterCustomerType(TYPE_CUSTOMER_PUNKHEAD, () => new Customer_punkinhead());
        RegisterCustomerType(TYPE_CUSTOMER_THIEF, () => new Customer_thief());
        RegisterCustomerType(TYPE_CUSTOMER_MAGICIAN, () => new Customer_magician());
        RegisterCustomerType(TYPE_CUSTOMER_TEACHER, () => new Customer_teacher());
        RegisterCustomerType(TYPE_CUSTOMER_GUILD_FRIEND, () => new Customer_guildfriend());
        RegisterCustomerType("double", () => new Customer_double());
        RegisterCustomerType("family", () => new Customer_family());
    }

    /// <summary>
    /// The getter hands out the list itself, so a change made by a caller also changes what
    /// CustomerType answers.
    /// </summary>
    public List<string> HelpCustomers { get; } =
    [
        TYPE_CUSTOMER_FRIEND, TYPE_CUSTOMER_GUILD_FRIEND, TYPE_CUSTOMER_GENEROUS, TYPE_CUSTOMER_EXTERNLEV,
        TYPE_CUSTOMER_RIDDLE, TYPE_CUSTOMER_REPAIR, TYPE_CUSTOMER_TEACHER,
    ];

    public List<string> ObstructCustomers { get; } =
        [TYPE_CUSTOMER_IRRITABLE, TYPE_CUSTOMER_PUNKHEAD, TYPE_CUSTOMER_THIEF, TYPE_CUSTOMER_MAGICIAN];

    public List<string> NeutralCustomers { get; } = [nameof(Customer_double), nameof(Customer_family)];

    public static CustomerFactory GetInstance() => _instance ??= new CustomerFactory();

    /// <summary>
    /// Throws an ArgumentException when the type is already registered, so an existing kind cannot
    /// be replaced this way; IsKnownType can be asked beforehand.
    /// </summary>
    public void RegisterCustomerType(string type, Func<GameCustomer> create) => mTypeDictionary.Add(type, create);

    public bool IsKnownType(string type) => mTypeDictionary.ContainsKey(type);

    /// <summary>
    /// Returns null when the order's customer has no row, the row has no kind or the kind is not
    /// registered, so callers must check the result.
    /// </summary>
    public GameCustomer? Spawn(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        var type = CustomerDataManager.GetInstance().GetCustomer(order.Customer)?.cus_type;
        if (type == null || !mTypeDictionary.TryGetValue(type, out var create))
        {
            return null;
        }

        var customer = create();
        // The constructors take no arguments; the order and the level reach the customer only
        // here, before it is handed out.
        customer.Init(gamePlay, order, identity, isSecret);
        return customer;
    }

    /// <summary>Makes a group for the dining room.</summary>
    public TableCustomer? Spawn(GamePlay gamePlay, GameOrder order)
    {
        // Only a TeamOrder with a known customer key makes a group; any other order gives null.
        if (order is not TeamOrder teamOrder || !CustomerDataManager.GetInstance().IsCustomerKey(order.Customer))
        {
            return null;
        }

        var group = new TableCustomer();
        group.Init(gamePlay, teamOrder, 0);
        return group;
    }

    /// <summary>1 for a helping customer, -1 for an obstructing one, else 0; only a row whose key is its kind's name counts.</summary>
    public int CustomerType(string cusName)
    {
        if (!CustomerDataManager.GetInstance().IsCustomerKey(cusName))
        {
            return 0;
        }

        // With known keys, "friend" gives 1, "thief" gives -1 and "normal" gives 0. A thief's row
        // under another key, such as "thief_2", would also give 0, since its kind is not looked
        // up.
        return HelpCustomers.Contains(cusName) ? 1 : ObstructCustomers.Contains(cusName) ? -1 : 0;
    }
}
