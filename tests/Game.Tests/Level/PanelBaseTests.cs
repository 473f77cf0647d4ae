/*
 * Checks how PanelBase opens, closes, translates its labels, fits the safe area, offers rewarded
 * ads and builds its children late, all on a headless host. The constructor resets the singletons,
 * starts the data fixture and puts a canvas into its world; a test then hangs a TestPanel under
 * that canvas through MakePanel or MakeLazyPanel. Tests move the host forward with Step and
 * StepSeconds, so assertions between those calls see a panel partway through an animation or a
 * wait. TestPanel adds counters and opens the base class's ad methods to the tests.
 */
using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Scenes.Main;
using DoubleTake.Game.Tests.Ads;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Data;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class in it can change
/// the shared singletons while a test here runs.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class PanelBaseTests : IDisposable
{
    private readonly DataCenterFixture _data = new();
    private readonly SceneObject _canvas;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one. The reset comes
    /// first so that the data fixture does not start on singletons left by an earlier test.
    /// </summary>
    public PanelBaseTests()
    {
        SingletonState.Reset();
        _data.Start();
        _canvas = Host.World.CreateObject("UI");
        _canvas.AddComponent<Canvas>();
    }

    private HeadlessHost Host => _data.Host;

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void Without_an_animator_a_panel_opens_and_closes_at_once()
    {
        var panel = MakePanel(animated: false);

        panel.Show(true);
        Assert.True(panel.Owner.ActiveSelf);
        panel.Show(false);
        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void Opening_an_open_panel_plays_nothing_again_but_refreshes_it()
    {
        var panel = MakePanel(animated: true);
        var animator = panel.GetComponent<AnimationController>()!;
        panel.Show(true);
        // A few frames move StateTime off its start, so a replay caused by the second Show(true)
        // would show up as a different time below.
        Host.Step(6);
        var time = animator.StateTime;

        panel.Show(true);

        Assert.Equal(PanelBase.OPEN_STATE, animator.CurrentState);
        Assert.Equal(time, animator.StateTime);
        // The count rises once for each Show(true), after the base call returns, so it reaches 2
        // although the second call started no animation.
        Assert.Equal(2, panel.refreshes);
    }

    [Fact]
    public void Closing_a_closed_panel_does_nothing()
    {
        var panel = MakePanel(animated: true);

        panel.Show(false);
        Host.Step();

        Assert.False(panel.Owner.ActiveSelf);
        // A null state means that no animation was ever started: MakePanel returns the panel
        // inactive, and closing it must not play the close state.
        Assert.Null(panel.GetComponent<AnimationController>()!.CurrentState);
    }

    [Fact]
    public void A_closing_panel_stays_until_its_animation_ends_and_opening_it_meanwhile_does_not_bring_it_back()
    {
        var panel = MakePanel(animated: true);
        panel.Show(true);
        Host.StepSeconds(0.5);

        panel.Show(false);
        Host.StepSeconds(0.05);
        Assert.True(panel.Owner.ActiveSelf);
        panel.Show(true);
        Assert.Equal(PanelBase.CLOSE_STATE, panel.GetComponent<AnimationController>()!.CurrentState);
        // 0.05 s of the closing has already run, so waiting the whole CLOSE_SECONDS ends a little
        // past its end. Had the Show(true) above been obeyed, the panel would still be active
        // here.
        Host.StepSeconds(MainUi.CLOSE_SECONDS);

        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void Initializing_translates_every_marked_label_hidden_ones_too_and_an_unknown_key_shows_itself()
    {
        var panel = MakePanel(animated: false);
        var hidden = Marked(panel.Owner, "Hidden", "common_play");
        hidden.Owner.SetActive(false);
        var unknown = Marked(panel.Owner, "Unknown", "no_such_key");
        var deep = Marked(hidden.Owner, "Deep", "common_close");

        // MakePanel has already initialised the panel once, but before these labels existed, so
        // this second call is the one that must find them. Deep sits under an inactive parent,
        // which shows that the search goes down through hidden branches.
        panel.Initialize();

        Assert.Equal(("Play", "no_such_key", "Close"), (hidden.Text, unknown.Text, deep.Text));
    }

    [Theory]
    [InlineData(1920, 1920, 0f)]
    [InlineData(1920, 1840, -80f)]
    [InlineData(960, 920, -80f)] // a half-size window: 40 pixels are 80 canvas units
    public void The_top_edge_moves_down_by_the_unsafe_bands_in_canvas_units(int screenHeight, int safeHeight, float expectedTop)
    {
        // Integer arithmetic keeps the 1080 by 1920 shape: a height of 960 gives 960 * 1080 / 1920
        // = 540.
        var width = screenHeight * 1080 / 1920;
        Host.World.Screen = new ScreenMetrics(width, screenHeight, new Rectangle(0, 0, width, safeHeight), 96);
        // The canvas is fitted before the panel is initialised, so that Initialize works from the
        // new scale and safe area.
        _canvas.GetComponent<Canvas>()!.FitTo(new Vector2(width, screenHeight), Host.World.Screen.SafeArea);
        var panel = MakePanel(animated: false);

        panel.Initialize();

        Assert.Equal(new Vector2(0, expectedTop), panel.Rect.OffsetMax);
    }

    [Fact]
    public void A_rewarded_button_without_a_ready_ad_shows_its_not_ready_mark_for_a_second_and_grants_nothing()
    {
        // No ad bridge is installed in this test, so the click below finds no ad to show.
        var panel = MakePanel(animated: false);
        var button = AdButton(panel);
        panel.Show(true);
        panel.Offer(button);
        var earned = 0;

        panel.Click(button, () => earned++);
        Host.Step();
        var notReady = button.Find(PanelBase.NOT_READY)!;
        Assert.True(notReady.ActiveSelf);
        // The two waits bracket the one second: the mark is still there after about 0.9 s and gone
        // after about 1.05 s.
        Host.StepSeconds(0.9);
        Assert.True(notReady.ActiveSelf);
        Host.StepSeconds(0.15);

        Assert.False(notReady.ActiveSelf);
        Assert.Equal(0, earned);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_rewarded_ad_grants_only_when_the_reward_was_earned(bool rewardEarned, int expectedGrants)
    {
        var analytics = new RecordingAnalytics();
        AnalyticsHarness.Start(analytics, _data.Store);
        var (_, bridge) = FakeAdBridge.Install(Host.World);
        bridge.rewardReady = true;
        Host.Step();
        var panel = MakePanel(animated: false);
        var button = AdButton(panel);
        panel.Show(true);
        panel.Offer(button);
        var earned = 0;

        panel.Click(button, () => earned++);
        Host.StepSeconds(1.5);
        Assert.Equal(0, earned); // nothing before the ad ends
        // No step follows, so the earned callback has to run within this call. The flag decides
        // the result: false leaves earned at 0, true raises it to 1.
        bridge.EndReward(rewardEarned);

        Assert.Equal(expectedGrants, earned);
        Assert.False(button.Find(PanelBase.NOT_READY)!.ActiveSelf);
        Assert.True(panel.Owner.ActiveSelf);
        // Opening recorded the offer once; the click's own query records nothing.
        Assert.Single(analytics.Lines, l => l.Contains("event_type=is_ready", StringComparison.Ordinal));
        Assert.Contains(analytics.Lines, l => l.Contains("position=free_hint", StringComparison.Ordinal) && l.Contains("event_type=show", StringComparison.Ordinal));
    }

    [Fact]
    public void A_panel_built_on_first_show_makes_its_children_then_initialises_once_when_it_first_opens()
    {
        var (panel, builds) = MakeLazyPanel();
        // Asked to initialise while still unbuilt, the panel only remembers the request: nothing
        // is built or initialised until the first Show(true).
        panel.InitializeWhenBuilt();
        Assert.Equal((false, 0, 0), (panel.isBuilt, builds(), panel.initializes));
        Assert.Null(panel.Owner.Find("Root/Title"));

        panel.Show(true);
        Host.StepSeconds(MainUi.OPEN_SECONDS);
        panel.Show(false);
        // The closing has to finish first, since an opening requested during it is ignored and the
        // second Show(true) would then prove nothing.
        Host.StepSeconds(MainUi.CLOSE_SECONDS);
        panel.Show(true);

        Assert.Equal((true, 1, 1), (panel.isBuilt, builds(), panel.initializes));
        // Initialised after the build: the label is translated and the animator made by the build plays.
        Assert.Equal("Play", panel.Owner.Find("Root/Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(PanelBase.OPEN_STATE, panel.GetComponent<AnimationController>()!.CurrentState);
    }

    [Fact]
    public void Building_a_lazy_panel_before_start_up_leaves_its_initialisation_to_the_controller()
    {
        var (panel, builds) = MakeLazyPanel();

        // Initialisation has not been requested yet, so this call only builds, giving (1, 0).
        // After the request and a repeated EnsureBuilt the counts must be (1, 1): one build, one
        // initialisation.
        panel.EnsureBuilt();
        Assert.Equal((1, 0), (builds(), panel.initializes));
        panel.InitializeWhenBuilt();
        panel.EnsureBuilt();

        Assert.Equal((1, 1), (builds(), panel.initializes));
    }

    /// <summary>
    /// Returns a closed panel whose children do not exist yet and which has not been initialised.
    /// The build count comes back as a function because it changes later: a plain int would stay at
    /// the 0 it had on return.
    /// </summary>
    private (TestPanel Panel, Func<int> Builds) MakeLazyPanel()
    {
        var owner = new SceneObject("Lazy", _canvas);
        owner.Rect.Stretch();
        owner.SetActive(false);
        var panel = owner.AddComponent<TestPanel>();
        var builds = 0;
        panel.BuildOnFirstShow(() =>
        {
            builds++;
            var root = new SceneObject("Root", owner);
            Marked(root, "Title", "common_play");
            owner.AddComponent<TransparencyGroup>();
            MainUi.AddOpenClose(owner);
        });
        return (panel, () => builds);
    }

    /// <summary>
    /// Returns a closed panel that is already initialised, so a test starts from Show(true). The
    /// animator, if wanted, is added before Initialize, and the Root child is where AdButton hangs
    /// its button.
    /// </summary>
    private TestPanel MakePanel(bool animated)
    {
        var owner = new SceneObject("Panel", _canvas);
        owner.Rect.Stretch();
        var root = new SceneObject("Root", owner);
        root.Rect.SizeDelta = new Vector2(600, 400);
        owner.AddComponent<TransparencyGroup>();
        if (animated)
        {
            MainUi.AddOpenClose(owner);
        }
        owner.SetActive(false);
        var panel = owner.AddComponent<TestPanel>();
        panel.Initialize();
        return panel;
    }

    /// <summary>
    /// Only sets the key; the label gets its text when the panel above it is initialised, so
    /// callers keep the returned label and read it afterwards.
    /// </summary>
    private static Label Marked(SceneObject parent, string name, string key)
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<LanguageText>().key = key;
        return child.AddComponent<Label>();
    }

    /// <summary>
    /// Needs a panel that already has its Root child. The mark must carry the NOT_READY name,
    /// because the tests look it up by that name under the button.
    /// </summary>
    private static SceneObject AdButton(TestPanel panel)
    {
        var button = new SceneObject("AdBtn", panel.Owner.Find("Root"));
        new SceneObject(PanelBase.NOT_READY, button);
        return button;
    }

    private sealed class TestPanel : PanelBase
    {
        public int refreshes;
        public int initializes;

        public override void Initialize()
        {
            base.Initialize();
            initializes++;
        }

        public override void Show(bool show)
        {
            base.Show(show);
            if (show)
            {
                refreshes++;
            }
        }

        /// <summary>
        /// Offer and Click pass the same position name, which the analytics test looks for in the
        /// recorded lines.
        /// </summary>
        public void Offer(SceneObject button) => OfferRewardedAd("free_hint", button);

        public void Click(SceneObject button, Action earned) => ShowRewardedAd("free_hint", button, earned);
    }
}
