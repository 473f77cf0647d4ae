using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace Ad;

/// <summary>
/// The mediation engine: takes the configuration, makes a unit per configured unit through the platform plug-in,
/// and answers the game by scene name: load, is an ad available, in what state, show. It keeps the scenes the game
/// asked for loaded (retrying failed units once their request cool-down has passed), moves a waterfall on past
/// units that fail or time out, and reloads after every show. Main thread only.
/// </summary>
public sealed class ADTrader
{
    public const string SCENE_NOT_FOUND = "sceneNotFind";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    private readonly Dictionary<string, AdSceneRun> m_scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ADUnitBase> m_units = new(StringComparer.Ordinal);
    private readonly Random m_random = new();
    private AdCfg m_cfg = new();
    private AdShow? m_showing;
    private ADUnitBase? m_bannerShown;
    private string? m_bannerScene;

    private ADTrader()
    {
    }

    public static ADTrader Instance { get; private set; } = new();

    /// <summary>The wall clock whose date counts the daily show limits; tests may replace it.</summary>
    public static TimeProvider clock { get; set; } = TimeProvider.System;

    /// <summary>The deployed configuration (empty before <see cref="Deploy"/> or after a broken one).</summary>
    public AdCfg config => m_cfg;

    /// <summary>The units by code, as made for the deployed configuration.</summary>
    public IReadOnlyDictionary<string, ADUnitBase> units => m_units;

    private static double Now => ADUtil.secFromStart;

    /// <summary>
    /// Takes the configuration text, replacing any earlier one: starts the networks its units need and makes the
    /// units. Broken text is logged and leaves the engine without scenes, so that nothing is ever available.
    /// </summary>
    public void Deploy(string? cfgJson)
    {
        Clear();
        AdCfg? cfg = null;
        try
        {
            cfg = string.IsNullOrWhiteSpace(cfgJson) ? null : JsonSerializer.Deserialize<AdCfg>(cfgJson, s_json);
        }
        catch (JsonException e)
        {
            Log.Error("the ad configuration cannot be read, no ad will show: " + e.Message);
            return;
        }
        if (cfg is null)
        {
            Log.Error("there is no ad configuration, no ad will show.");
            return;
        }
        m_cfg = cfg;
        ADUtil.platform?.Init(cfg);
        MakeUnits(cfg);
        foreach (var info in cfg.scenes.Where(s => !string.IsNullOrEmpty(s.name)))
        {
            m_scenes[info.name] = new AdSceneRun(info, Groups(cfg, info));
        }
        if (ADUtil.bannerCreateHide)
        {
            foreach (var scene in m_scenes.Values.Where(s => s.groups.Any(g => g.units.Any(u => u.Unit.info.adType == AD_TYPE.BANNER))))
            {
                Load(scene.info.name);
            }
        }
    }

    /// <summary>Starts loading the units of a scene, and keeps them loaded from then on.</summary>
    public void Load(string sceneName)
    {
        if (!m_scenes.TryGetValue(sceneName, out var scene))
        {
            Log.Warning("ad scene " + sceneName + " is not in the configuration.");
            return;
        }
        scene.wanted = true;
        foreach (var group in scene.groups)
        {
            group.Load(quietly: false);
        }
    }

    /// <summary>True when the scene can show an ad now; otherwise starts a load of it and answers false.</summary>
    public bool IsAvaiable(string name)
    {
        if (!m_scenes.TryGetValue(name, out var scene) || !scene.ServedIn(ADUtil.countryCode))
        {
            return false;
        }
        if (scene.ReadyGroup(Now) is not null)
        {
            return true;
        }
        Log.Info("AdSample-trying load " + name);
        Load(name);
        return false;
    }

    /// <summary>"sceneNotFind", or the name of the first state (in the order of <see cref="AD_GROUP_STATE"/>) that one of the scene's groups is in.</summary>
    public string SceneState(string name) =>
        m_scenes.TryGetValue(name, out var scene) ? scene.State(Now).ToString() : SCENE_NOT_FOUND;

    /// <summary>Shows an interstitial scene; <paramref name="calleeClose"/> is called once when it has closed (at once when nothing could show).</summary>
    public void Show(string sceneName, Action calleeClose) => ShowScene(sceneName, calleeClose, null);

    /// <summary>Shows a rewarded scene; <paramref name="calleeVideoClose"/> is called once at its end, true when the reward was earned.</summary>
    public void Show(string sceneName, Action<bool> calleeVideoClose) => ShowScene(sceneName, null, calleeVideoClose);

    /// <summary>Hands the first native ad of the scene to <paramref name="calleeShowNative"/>, or null when there is none.</summary>
    public void ShowNative(string sceneName, Action<INativeWrapper?> calleeShowNative)
    {
        var wrapper = m_scenes.TryGetValue(sceneName, out var scene) && scene.ReadyGroup(Now) is { } group
            ? group.units.Select(u => u.Unit).OfType<INativeUnit>().Select(u => u.PopAsWrapper()).FirstOrDefault(w => w is not null)
            : null;
        ADUtil.threadMain(() => calleeShowNative(wrapper));
    }

    /// <summary>Shows the scene's banner, now if one is loaded, else as soon as one loads.</summary>
    public void ShowBanner(string sceneName)
    {
        if (!m_scenes.TryGetValue(sceneName, out var scene))
        {
            Log.Warning("banner scene " + sceneName + " is not in the configuration.");
            return;
        }
        m_bannerScene = sceneName;
        if (!TryShowBanner(scene))
        {
            Load(sceneName);
        }
    }

    /// <summary>Hides the scene's banners and stops wanting one.</summary>
    public void HideBanner(string sceneName)
    {
        if (m_bannerScene == sceneName)
        {
            m_bannerScene = null;
            m_bannerShown = null;
        }
        if (m_scenes.TryGetValue(sceneName, out var scene))
        {
            foreach (var (unit, _) in scene.groups.SelectMany(g => g.units))
            {
                unit.HideBanner();
            }
        }
    }

    /// <summary>The engine's clock: times out slow loads, retries wanted scenes and shows a wanted banner once one loads.</summary>
    internal void Tick(double now)
    {
        foreach (var unit in m_units.Values)
        {
            unit.CheckLoadTimeOut(now, m_cfg.unitStandLoadSec);
        }
        foreach (var scene in m_scenes.Values.Where(s => s.wanted && s.ReadyGroup(now) is null))
        {
            foreach (var group in scene.groups)
            {
                group.Load(quietly: true);
            }
        }
        if (m_bannerScene is { } name && m_bannerShown is null && m_scenes.TryGetValue(name, out var banner))
        {
            TryShowBanner(banner);
        }
    }

    /// <summary>Back to a fresh engine. For tests.</summary>
    internal static void Reset()
    {
        Instance.Clear();
        Instance = new ADTrader();
        clock = TimeProvider.System;
    }

    private void ShowScene(string sceneName, Action? calleeClose, Action<bool>? calleeVideoClose)
    {
        var scene = m_scenes.GetValueOrDefault(sceneName);
        var group = scene is not null && scene.ServedIn(ADUtil.countryCode) ? scene.ReadyGroup(Now) : null;
        var unit = group?.PickForShow(m_random);
        if (scene is null || group is null || unit is null)
        {
            ADUtil.collector?.Invoke("ad_scene_show", "fail", "", SceneState(sceneName), 0f, scene?.info.code ?? "", 0, 0, sceneName, "");
            new AdShow(new NoUnit(), calleeClose, calleeVideoClose).End(shown: false);
            return;
        }
        // A show still waiting for its close is given up: its callback would come from an ad no longer on screen.
        m_showing?.End(shown: false);
        m_showing = new AdShow(unit, calleeClose, calleeVideoClose);
        scene.lastShow = Now;
        scene.wanted = true;
        group.Shown(unit, Now);
        ADUtil.collector?.Invoke("ad_scene_show", "show", unit.info.code, "", 0f, scene.info.code, unit.failuresInRow, unit.failuresTotal, sceneName, group.raw.code);
        unit.Show();
    }

    private bool TryShowBanner(AdSceneRun scene)
    {
        if (scene.ReadyGroup(Now)?.PickForShow(m_random) is not { } unit)
        {
            return false;
        }
        m_bannerShown = unit;
        unit.ShowBanner();
        return true;
    }

    private void OnUnitReport(ADUnitBase unit, UnitReport report)
    {
        switch (report)
        {
            case UnitReport.LoadFailed or UnitReport.TimedOut:
                foreach (var group in GroupsOf(unit))
                {
                    group.MoveOn(unit);
                }
                if (ReferenceEquals(m_bannerShown, unit))
                {
                    m_bannerShown = null;
                }
                break;
            case UnitReport.Rewarded when m_showing?.unit == unit:
                m_showing.rewarded = true;
                break;
            case UnitReport.Closed or UnitReport.ShowFailed when m_showing?.unit == unit:
                var show = m_showing;
                m_showing = null;
                show.End(shown: report == UnitReport.Closed);
                Reload(unit);
                break;
            case UnitReport.Closed or UnitReport.ShowFailed:
                Reload(unit);
                break;
        }
    }

    // After a show the unit's groups load again: a waterfall from its top, the others this unit.
    private void Reload(ADUnitBase unit)
    {
        foreach (var group in GroupsOf(unit))
        {
            group.Load(quietly: true);
        }
    }

    private IEnumerable<AdGroupRun> GroupsOf(ADUnitBase unit) =>
        m_scenes.Values.SelectMany(s => s.groups).Where(g => g.Contains(unit)).Distinct();

    private void MakeUnits(AdCfg cfg)
    {
        if (ADUtil.platform is not { } platform)
        {
            Log.Warning("the ad engine has no platform plug-in; no unit is made.");
            return;
        }
        foreach (var info in cfg.units.Where(u => !string.IsNullOrEmpty(u.code)))
        {
            if (m_units.ContainsKey(info.code))
            {
                Log.Warning("ad unit " + info.code + " is configured twice; the first counts.");
                continue;
            }
            if (!platform.HasInited(info.channel))
            {
                platform.InitMobs(info.channel);
            }
            if (platform.GenUnit(info) is { } unit)
            {
                unit.listener = OnUnitReport;
                m_units[info.code] = unit;
            }
        }
    }

    private List<AdGroupRun> Groups(AdCfg cfg, AdSceneInfo scene)
    {
        var groups = new List<(AdGroupRun Group, int Weight, int Order)>();
        foreach (var (brief, order) in scene.groups.Select((b, i) => (b, i)))
        {
            if (cfg.groups.FirstOrDefault(g => g.code == brief.group) is not { } raw)
            {
                Log.Warning("ad scene " + scene.name + " names the unknown group " + brief.group + ".");
                continue;
            }
            var units = raw.units
                .Where(u => m_units.ContainsKey(u.unit))
                .Select(u => (m_units[u.unit], u.showRatio))
                .ToList();
            foreach (var (unit, _) in units)
            {
                if (unit.sceneName.Length == 0)
                {
                    unit.sceneName = scene.name;
                    unit.sceneCode = scene.code;
                    unit.groupCode = raw.code;
                }
            }
            var policy = PolicyOf(brief.policy.Length > 0 ? brief.policy : raw.policy);
            groups.Add((new AdGroupRun(raw, policy, units, Today), brief.weight, order));
        }
        return [.. groups.OrderByDescending(g => g.Weight).ThenBy(g => g.Order).Select(g => g.Group)];
    }

    private static DateOnly Today() => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    private static GROUP_POLICY PolicyOf(string text) =>
        Enum.TryParse<GROUP_POLICY>(text, ignoreCase: true, out var policy) && Enum.IsDefined(policy) ? policy : GROUP_POLICY.SEQUENCE;

    private void Clear()
    {
        foreach (var unit in m_units.Values)
        {
            unit.Dispose();
        }
        m_units.Clear();
        m_scenes.Clear();
        m_cfg = new AdCfg();
        m_showing = null;
        m_bannerShown = null;
        m_bannerScene = null;
    }

    // Stands in for the unit of a show that could not start.
    private sealed class NoUnit : ADUnitBase;
}
