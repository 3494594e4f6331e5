namespace Frytide.Game.Services.Platform.Ads;

/// <summary>Where the player's consent to personalised ads stands.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Finds out whether the player has to be asked about ads, and asks.</summary>
public interface IAdConsent
{
    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    /// <param name="onUpdated">Is given the error, or null.</param>
    void Update(bool underAgeOfConsent, Action<string?> onUpdated);

    /// <param name="onLoaded">Is given the form or the error.</param>
    void LoadForm(Action<IConsentForm?, string?> onLoaded);
}

/// <summary>The question itself.</summary>
public interface IConsentForm
{
    /// <param name="onDismissed">Is given the error, or null.</param>
    void Show(Action<string?> onDismissed);
}
