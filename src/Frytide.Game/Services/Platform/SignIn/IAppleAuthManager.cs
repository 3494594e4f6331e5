namespace Frytide.Game.Services.Platform.SignIn;

/// <summary>The sign-in of Apple's platforms.</summary>
public interface IAppleAuthManager
{
    /// <summary>Delivers the platform's answers; called every frame.</summary>
    void Update();

    /// <summary>Whether an earlier sign-in of that user still holds; false on an error too.</summary>
    Task<bool> IsAuthorized(string userId);

    /// <summary>Signs in, asking for the full name; null on an error.</summary>
    Task<AppleCredential?> LoginWithAppleId();
}

/// <summary>The outcome of a sign-in. The platform may also answer with a stored password, which is no Apple id.</summary>
public sealed record AppleCredential(string User, PersonName? FullName, bool IsAppleId = true);

/// <summary>The parts of a name, any of which may be missing.</summary>
public sealed record PersonName(string? GivenName, string? MiddleName, string? FamilyName, string? Nickname);
