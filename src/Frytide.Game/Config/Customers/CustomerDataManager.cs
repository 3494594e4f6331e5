namespace Frytide.Game.Config.Customers;

/// <summary>Completes the customer rows and looks them up.</summary>
public sealed class CustomerDataManager
{
    private const string AssetFolder = "Customer/";

    private static CustomerDataManager? _instance;

    public static CustomerDataManager GetInstance() => _instance ??= new();

    /// <summary>Completes the rows in place, so it runs exactly once after each load of the table.</summary>
    public void Init()
    {
        foreach (var customer in CustomerProperty.ReadList().Where(row => row.Key != CustomerProperty.CUSTOMER_KEY_ANY))
        {
            customer.icon_texture = InAssetFolder(customer.icon_texture);
            customer.model = InAssetFolder(customer.model);
            customer.InitAudioName();
        }
    }

    public CustomerProperty? GetCustomer(string? key) => CustomerProperty.Read(key);

    public CustomerProperty? GetCustomer(int id) => CustomerProperty.Read(id);

    public bool IsCustomerKey(string? key) => CustomerProperty.IsExist(key);

    public bool IsCustomerId(int id) => CustomerProperty.IsExist(id);

    public bool CheckIsThief(string customerkey) => GetCustomer(customerkey)?.cus_type == "thief";

    private static string InAssetFolder(string name) => name.Length == 0 ? name : AssetFolder + name;
}
