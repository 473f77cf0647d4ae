using Ad;

namespace Quarnet;

/// <summary>The engine's platform plug-in: it starts the networks and makes the units of the Google channel.</summary>
public sealed class ADPlatformImp : ADPlatform
{
    /// <summary>Which channels are started.</summary>
    public Dictionary<AD_CHANNEL, bool> inits = [];

    /// <summary>The configuration the engine handed over.</summary>
    public AdCfg? _adCfg;

    public ADUnitBase? GenUnit(AdUnitRawData info) => info.channel == AD_CHANNEL.GOOGLE ? GgoAdBroker.GenUnit(info) : null;

    public void InitMobs(AD_CHANNEL channel)
    {
        if (channel == AD_CHANNEL.GOOGLE)
        {
            GgoAdBroker.InitMob(_adCfg?.admobApp ?? "");
        }
        if (channel is not (AD_CHANNEL.PROMO or AD_CHANNEL.KUAISHOU or AD_CHANNEL.NONE))
        {
            inits[channel] = true;
        }
    }

    public void Init(AdCfg cfg) => _adCfg = cfg;

    public bool HasInited(AD_CHANNEL channel) => inits.GetValueOrDefault(channel);
}
