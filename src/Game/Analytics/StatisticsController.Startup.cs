using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

public sealed partial class StatisticsController
{
    private const string RAM_SIZE = "ram_size";

    /// <summary>
    /// The start of analytics, once the platform is bound: the app-events service, the analytics services, the open
    /// and retention milestones, the conversion counts, the machine's memory, the first-open report and the start
    /// postback.
    /// </summary>
    public void OnCreated()
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            Log.Warning("analytics start without a platform: nothing is reported.");
            return;
        }
        appIdAndroid = platform.settings.appIdAndroid;
        appIdIOS = platform.settings.appIdIOS;
        StartAppEvents(platform.appEvents);
        FirebaseManager.Initialize();
        LogOpenAndRetention();
        LoadUAC25Record();
        var memory = platform.device.MemoryMegabytes;
        SetUserProperty(RAM_SIZE, memory.ToString(CultureInfo.InvariantCulture));
        platform.preferences.SetInt(RAM_SIZE, memory);
        logFirstOpen();
        LogZeltoSesssion();
    }

    /// <summary>Once every object of the start has been created: the ad consent request.</summary>
    public void OnStarted() => AdmobUMPIOS();

    /// <summary>Asks the consent service whether the player must be asked, and shows its form when one is required.</summary>
    public void AdmobUMPIOS()
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            return;
        }
        var consent = platform.consent;
        consent.RequestConsentInfoUpdate(platform.settings.consentTestDevices, error =>
        {
            if (error is not null)
            {
                Log.Error("consent information could not be updated: " + error);
                return;
            }
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    Log.Error("the consent form could not be shown: " + formError);
                }
            });
        });
    }
}
