namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>The entry to the ad service the game runs with: its start, its options and its ad inspector.</summary>
public static class MobileAds
{
    /// <summary>The running service; null until the start scene makes one (or when ads are off).</summary>
    public static SimulatedAdService? service { get; set; }

    /// <summary>Starts the service; <paramref name="done"/> gets each ad source's status. Without a service it gets none.</summary>
    public static void Initialize(Action<InitializationStatus> done)
    {
        if (service is null)
        {
            done(new InitializationStatus(new Dictionary<string, AdapterStatus>()));
            return;
        }
        service.Initialize(done);
    }

    /// <summary>Deliver the service's answers and ad events on the main thread.</summary>
    public static void SetEventsOnMainThread(bool onMainThread)
    {
        if (service is not null)
        {
            service.eventsOnMainThread = onMainThread;
        }
    }

    /// <summary>Pause the app while an ad shows in the background on iOS; kept, not needed on a desktop.</summary>
    public static void SetIosAppPauseOnBackground(bool pause)
    {
        if (service is not null)
        {
            service.iosAppPauseOnBackground = pause;
        }
    }

    /// <summary>Shows the service's state over the game; <paramref name="closed"/> gets null when it closes, or an error.</summary>
    public static void OpenAdInspector(Action<AdError?> closed)
    {
        if (service is null)
        {
            closed(AdError.NotRunning);
            return;
        }
        service.screen.ShowInspector(service.Describe(), () => service.Deliver(() => closed(null)));
    }
}
