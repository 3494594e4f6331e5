namespace Frytide.Game.Services.Backend.Login;

/// <summary>Proves one platform identity of the player.</summary>
public interface IAuthenticator
{
    LoginUserIdType IdType { get; }

    /// <summary>Null while none is known.</summary>
    string? UserId { get; }

    void Init();

    bool IsAuthed();

    /// <summary>Signs in and tells the callback how that went, possibly before returning.</summary>
    void StartAuth(Action<bool> authCallback);

    void SignOut();
}
