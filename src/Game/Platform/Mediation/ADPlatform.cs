namespace Ad;

/// <summary>The game's plug-in that the mediation engine asks for the units of each network.</summary>
public interface ADPlatform
{
    /// <summary>A unit for the record, or null when this platform cannot make one of its channel and kind.</summary>
    ADUnitBase? GenUnit(AdUnitRawData info);

    /// <summary>Starts the network of <paramref name="channel"/>.</summary>
    void InitMobs(AD_CHANNEL channel);

    /// <summary>Takes the configuration the engine deploys.</summary>
    void Init(AdCfg cfg);

    bool HasInited(AD_CHANNEL channel);
}
