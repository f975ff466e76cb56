/*
 * Settles the consent status through a delayed update, then lets a form answer it. Both finish
 * through the service's timers and queue, so their status change and callback come together in a
 * later tick. The status becomes Required only through an update, so one must complete before a
 * form asked for with onlyIfRequired can appear.
 */
namespace Tamsel.Engine;

public sealed partial class AdsStandIn
{
    /// <summary>
    /// Survives a failed update, which resets only the status, so the next good one gives Obtained,
    /// not Required.
    /// </summary>
    private bool _consentGiven;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    public bool UnderAgeOfConsent { get; private set; }

    /// <summary>Makes the stand-in ask for consent, so the consent-form path can be played.</summary>
    public bool ConsentRequired { get; set; }

    internal void UpdateConsent(bool underAge, Action<AdError?>? onUpdated)
    {
        UnderAgeOfConsent = underAge;
        // Captured at the request, so a mode change during the delay leaves this update alone;
        // ConsentRequired is read when the timer fires.
        var mode = Mode;
        After(LoadDelay, null, () =>
        {
            if (mode == AdsMode.Never)
            {
                ConsentStatus = ConsentStatus.Unknown;
                onUpdated?.Invoke(new AdError(AdError.NetworkError, $"Consent information could not be updated (scripted by {ModeVariable}=never)."));
                return;
            }
            ConsentStatus = !ConsentRequired ? ConsentStatus.NotRequired : _consentGiven ? ConsentStatus.Obtained : ConsentStatus.Required;
            onUpdated?.Invoke(null);
        });
    }

    internal void ShowConsentForm(Action<AdError?>? onDismissed, bool onlyIfRequired)
    {
        // Unknown also lands here: the callback gets null, as on success.
        if (onlyIfRequired && ConsentStatus != ConsentStatus.Required)
        {
            Post(null, () => onDismissed?.Invoke(null));
            return;
        }
        if (!ConsentInformation.IsConsentFormAvailable())
        {
            Post(null, () => onDismissed?.Invoke(new AdError(AdError.InternalError, "No consent form is available.")));
            return;
        }
        Post(null, () =>
        {
            _consentGiven = true;
            ConsentStatus = ConsentStatus.Obtained;
            Log.Info("ads (stand-in): consent form answered: consent given");
            onDismissed?.Invoke(null);
        });
    }

    internal void ResetConsent()
    {
        _consentGiven = false;
        ConsentStatus = ConsentStatus.Unknown;
    }
}
