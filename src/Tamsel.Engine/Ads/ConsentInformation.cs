namespace Tamsel.Engine;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>
/// The player's advertising consent, as the stand-in keeps it. <see cref="Update"/> asks for the
/// consent information (the result comes on the main thread after <see cref="AdsStandIn.LoadDelay"/>);
/// in <see cref="AdsMode.Never"/> it fails and advertisements may not be requested. Otherwise consent
/// is not required, unless <see cref="AdsStandIn.ConsentRequired"/> is set: then a form is available
/// and showing it obtains consent (the stand-in asks nothing on screen).
/// </summary>
public static class ConsentInformation
{
    private static AdsStandIn S => AdsStandIn.Instance;

    public static ConsentStatus ConsentStatus => S.ConsentStatus;

    /// <summary>The under-age flag of the last update (advertisements would then be non-personalised).</summary>
    public static bool TagForUnderAgeOfConsent => S.UnderAgeOfConsent;

    /// <summary>Asks for the consent information; <paramref name="onUpdated"/> gets null or the error, on a later frame.</summary>
    public static void Update(bool tagForUnderAgeOfConsent, Action<AdError?> onUpdated) => S.UpdateConsent(tagForUnderAgeOfConsent, onUpdated);

    public static bool IsConsentFormAvailable() => S.ConsentStatus is ConsentStatus.Required or ConsentStatus.Obtained && S.ConsentRequired;

    /// <summary>True once an update succeeded and consent is obtained or not required.</summary>
    public static bool CanRequestAds() => S.ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <summary>Shows the form; <paramref name="onDismissed"/> gets null or the form error, on a later frame.</summary>
    public static void ShowConsentForm(Action<AdError?> onDismissed) => S.ShowConsentForm(onDismissed, onlyIfRequired: false);

    /// <summary>Shows the form only when consent is required and not yet obtained; otherwise just reports back.</summary>
    public static void ShowConsentFormIfRequired(Action<AdError?> onDismissed) => S.ShowConsentForm(onDismissed, onlyIfRequired: true);

    /// <summary>Forgets the consent (a tester starting over).</summary>
    public static void Reset() => S.ResetConsent();
}
