using NineMonths.Services.Ads.Consent;

namespace NineMonths.Game.Ads;

public partial class AdsManagerWrapper
{
    // Asks until the consent service no longer says consent is required, or until an error ends it for this run.
    private void StartConsentFlow()
    {
        var consent = Network.Consent;
        consent.RequestUpdate(underAgeOfConsent: false, error =>
        {
            if (error is not null)
            {
                World.Log.Error(error);
                return;
            }
            if (consent.IsFormAvailable)
            {
                LoadConsentForm(consent);
            }
        });
    }

    private void LoadConsentForm(BluebellConsent consent) => consent.LoadForm((form, error) =>
    {
        if (error is not null || form is null)
        {
            World.Log.Error(error ?? "The consent form did not come.");
            return;
        }
        _consentForm = form;
        if (consent.Status != ConsentStatus.Required)
        {
            return;
        }
        form.Show(dismissError =>
        {
            if (dismissError is not null)
            {
                World.Log.Error(dismissError);
                return;
            }
            LoadConsentForm(consent);
        });
    });

    /// <summary>
    /// Shows the consent form again so the player can review or withdraw the choice; the new choice holds from the
    /// next load on. False when no form can be offered (consent not needed here, or the form could not be had).
    /// </summary>
    public bool ReviewConsent()
    {
        var consent = Network.Consent;
        if (!consent.IsFormAvailable)
        {
            return false;
        }
        if (_consentForm is { } form)
        {
            form.Show(error => LoadConsentForm(consent));
            _consentForm = null;
            return true;
        }
        consent.LoadForm((loaded, error) =>
        {
            if (loaded is null)
            {
                World.Log.Error(error ?? "The consent form did not come.");
                return;
            }
            loaded.Show(_ => LoadConsentForm(consent));
        });
        return true;
    }
}
