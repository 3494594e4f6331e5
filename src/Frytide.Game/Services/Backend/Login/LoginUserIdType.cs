namespace Frytide.Game.Services.Backend.Login;

/// <summary>A kind of user id. Its key names the id in the login request, in the account record and in analytics.</summary>
public readonly record struct LoginUserIdType
{
    public static readonly LoginUserIdType None = new(0, null);
    public static readonly LoginUserIdType PlayerId = new(1, "playerId");
    public static readonly LoginUserIdType GooglePlayGameServices = new(2, "gpgsId");
    public static readonly LoginUserIdType AppleId = new(3, "appleId");
    public static readonly LoginUserIdType Facebook = new(4, "facebookId");
    public static readonly LoginUserIdType DeviceId = new(5, "deviceId");

    private readonly int _id;

    private LoginUserIdType(int id, string? key)
    {
        _id = id;
        Key = key;
    }

    public string? Key { get; }

    public static implicit operator int(LoginUserIdType type) => type._id;

    public override string ToString() => Key ?? "";
}
