using Ad;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>A unit of the mediation engine whose network answers when the test says so.</summary>
internal sealed class FakeUnit : ADUnitBase
{
    public int loads;
    public int shows;
    public bool bannerOnScreen;

    public override void LoadAd()
    {
        base.LoadAd();
        loads++;
    }

    public override void Show()
    {
        base.Show();
        shows++;
    }

    public override void ShowBanner() => bannerOnScreen = true;

    public override void HideBanner() => bannerOnScreen = false;

    public void Fill() => OnLoaded();

    public void Fail(string message) => OnError(message);

    public void Close() => OnClose();

    public void Reward() => OnVideoReward();
}

/// <summary>A platform plug-in that makes a <see cref="FakeUnit"/> for every unit of the Google channel.</summary>
internal sealed class FakePlatform : ADPlatform
{
    public readonly Dictionary<string, FakeUnit> units = [];
    public readonly List<AD_CHANNEL> started = [];

    public ADUnitBase? GenUnit(AdUnitRawData info)
    {
        if (info.channel != AD_CHANNEL.GOOGLE)
        {
            return null;
        }
        var unit = new FakeUnit();
        unit.InitUint(info);
        units[info.code] = unit;
        return unit;
    }

    public void InitMobs(AD_CHANNEL channel) => started.Add(channel);

    public void Init(AdCfg cfg)
    {
    }

    public bool HasInited(AD_CHANNEL channel) => started.Contains(channel);
}
