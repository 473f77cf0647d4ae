/*
 * Checks CoreMain on a headless host: what its start sets up or refuses, how pointer input becomes
 * down, hold, move, up and click callbacks, how handler lists behave while they change, and what
 * the console and package path helpers give. Tests that only need a started root take it from
 * CoreMainFixture; those about start settings build the root by hand, because the fixture has
 * already stepped once. Input tests set pointer states frame by frame and compare the whole event
 * list, so a missing, extra or misplaced event fails them.
 */
using DoubleTake.Engine.Content;
using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Framework;

public sealed class CoreMainTests
{
    private static readonly Vector2 Field = new(800, 1500); // outside the UI button of the fixture

    [Fact]
    public void The_start_hangs_the_managers_under_the_root_and_calls_the_start_up_hook_once()
    {
        var fixture = new CoreMainFixture();
        // The fixture has stepped once already, so a hook that ran in each frame would count 4
        // here, not 1.
        fixture.Host.Step(3);

        Assert.Equal(1, fixture.Startup.Calls);
        Assert.Same(fixture.Root, AssetsManager.Instance.Owner.Parent);
        Assert.Same(fixture.Root, SceneManager.Instance.Owner.Parent);
        Assert.Same(fixture.Root, SoundPlayer.Instance.Owner.Parent);
        Assert.Same(fixture.Root, TemplateDataManager.Instance.Owner.Parent);
        Assert.Same(fixture.Core, CoreMain.Instance);
        Assert.Equal(World.PersistentSceneName, fixture.Root.Scene!.Name);
    }

    [Theory]
    [InlineData(true, 600, "down 0,down 1,up 0,up 1")]
    [InlineData(false, 30, "down 0,up 0")]
    public void The_start_applies_the_multi_touch_switch_and_the_target_frame_rate(bool multiTouch, int frameRate, string events)
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject("CoreMain");
        var core = root.AddComponent<CoreMain>();
        core.canvas2D = root.AddComponent<DoubleTake.Engine.UI.Canvas>();
        core.startup = new SceneObject("Startup", root).AddComponent<CoreMainFixture.RecordingStartup>();
        core.multiTouch = multiTouch;
        core.frameRate = frameRate;
        var seen = new List<string>();
        core.AddMouseDown((i, _) => seen.Add($"down {i}"));
        core.AddMouseUp((i, _) => seen.Add($"up {i}"));
        host.Step();

        // Both pointers go down in the same frame. Pointer 1 reports as slot 0 and pointer 2 as
        // slot 1; with multi-touch off the second finger gives no events, which leaves only "down
        // 0,up 0".
        host.PointerDown(1, Field);
        host.PointerDown(2, Field + new Vector2(0, -100));
        host.Step();
        host.PointerUp(1, Field);
        host.PointerUp(2, Field);
        host.Step();

        Assert.Equal(frameRate, host.World.Clock.TargetFrameRate);
        Assert.Equal(events.Split(','), seen);
    }

    [Theory]
    [InlineData(false, true, "Canvas2D must be set not a null!")]
    [InlineData(true, false, "You must set the startup object")]
    public void A_root_without_its_canvas_or_start_up_object_logs_why_and_starts_nothing(bool canvas, bool startup, string error)
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var root = host.World.CreateObject("CoreMain");
        // Made in both cases, so its call count can be read even when the root is not given it.
        var hook = new SceneObject("Startup", root).AddComponent<CoreMainFixture.RecordingStartup>();
        var core = root.AddComponent<CoreMain>();
        core.canvas2D = canvas ? root.AddComponent<DoubleTake.Engine.UI.Canvas>() : null;
        core.startup = startup ? hook : null;

        host.Step(2);

        Assert.Contains((LogLevel.Error, error), log.Lines);
        Assert.Equal(0, hook.Calls);
        // Finding no SceneManager shows that the start stopped before it made its managers.
        Assert.Null(host.World.FindObjectOfType<SceneManager>());
    }

    [Fact]
    public void A_start_up_object_that_is_not_overridden_logs_an_error()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var root = host.World.CreateObject("CoreMain");
        var core = root.AddComponent<CoreMain>();
        core.canvas2D = root.AddComponent<DoubleTake.Engine.UI.Canvas>();
        // Uses the base Startup itself, whose own OnStartup logs the error; RecordingStartup
        // replaces that method and so never reaches it.
        core.startup = new SceneObject("Startup", root).AddComponent<Startup>();

        host.Step();

        Assert.Contains((LogLevel.Error, "You should inherit the \"Startup\" class, and override the \"OnStartup\" function."), log.Lines);
    }

    [Fact]
    public void A_still_mouse_press_holds_every_frame_and_clicks_on_release()
    {
        var f = new CoreMainFixture();
        f.Frame(0, Field, down: true);
        f.Frame(0, Field, down: true);
        f.Frame(0, Field, down: true);
        f.Frame(0, Field, down: false);

        // The press frame gives only "down". Each later still frame adds a 60th of a second to the
        // hold time, 0.017 and then 0.033, and pointer 0 reports a move even when the distance is
        // zero. The release frame gives "up" before "click", with no hold or move.
        Assert.Equal(["down 0 800,1500", "hold 0 0.017", "move 0 0,0", "hold 0 0.033", "move 0 0,0", "up 0", "click 0"], f.Events);
    }

    [Fact]
    public void A_mouse_press_that_moves_holds_no_more_and_does_not_click()
    {
        var f = new CoreMainFixture();
        f.Frame(0, Field, down: true);
        f.Frame(0, Field + new Vector2(5, -3), down: true);
        f.Frame(0, Field + new Vector2(5, -3), down: true);
        f.Frame(0, Field + new Vector2(5, -3), down: false);

        // The move by 5,-3 ends the hold for the rest of the press: the third frame is still
        // again, yet it gives only "move 0 0,0". The same move also keeps "click" from following
        // "up".
        Assert.Equal(["down 0 800,1500", "move 0 5,-3", "move 0 0,0", "up 0"], f.Events);
    }

    [Theory]
    [InlineData(false, "down 0 800,1500|hold 0 0.017|hold 0 0.033|up 0|click 0")]
    [InlineData(true, "down 0 800,1500|move 0 10,0|up 0")]
    public void A_touch_holds_while_it_rests_and_clicks_only_if_it_never_moved(bool moves, string expected)
    {
        var f = new CoreMainFixture();
        f.Frame(1, Field, down: true);
        f.Frame(1, moves ? Field + new Vector2(10, 0) : Field, down: true);
        f.Frame(1, moves ? Field + new Vector2(10, 0) : Field, down: true);
        f.Frame(1, Field, down: false);

        // Pointer 1 is a finger and reports as slot 0. Unlike the mouse it gives no zero moves, so
        // after a move of 10,0 the next resting frame gives nothing at all. The release position
        // differs from the last one in the moving case, but a release adds no move.
        Assert.Equal(expected.Split('|'), f.Events);
    }

    [Fact]
    public void Two_fingers_are_tracked_in_their_own_slots_and_an_eleventh_finger_is_ignored()
    {
        var f = new CoreMainFixture();
        f.Host.Input.SetPointer(1, Field, down: true);
        f.Host.Input.SetPointer(2, Field + new Vector2(0, -100), down: true);
        // Pointers 1 to 10 fill slots 0 to 9, so pointer 11 has no slot and must leave no trace in
        // the events.
        f.Host.Input.SetPointer(11, Field, down: true);
        f.Host.Step();
        f.Host.Input.SetPointer(2, Field + new Vector2(0, -80), down: true);
        f.Host.Step();
        f.Host.Input.SetPointer(1, Field, down: false);
        f.Host.Input.SetPointer(2, Field, down: false);
        f.Host.Input.SetPointer(11, Field, down: false);
        f.Host.Step();

        // In the second frame finger 1 rests and holds, while finger 2 goes from y 1400 to 1420
        // and moves by 0,20. On release only slot 0 clicks, since slot 1 has moved.
        Assert.Equal(["down 0 800,1500", "down 1 800,1400", "hold 0 0.017", "move 1 0,20", "up 0", "click 0", "up 1"], f.Events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_press_that_begins_on_the_UI_gives_the_root_no_events(int pointer)
    {
        // The event system must be attached for the button to claim the press. Pointer 0 tries the
        // mouse and pointer 1 the first finger; both report as slot 0, which is why slot 0 is
        // checked below.
        var f = new CoreMainFixture(withEventSystem: true);
        f.AddUiButton();
        var onButton = new Vector2(100, 100);
        f.Frame(pointer, onButton, down: true);
        f.Frame(pointer, onButton, down: true);
        f.Frame(pointer, onButton, down: false);

        Assert.Empty(f.Events);
        Assert.False(f.Core.IsCanTouch(0));
    }

    [Fact]
    public void A_handler_list_is_called_as_it_stood_when_the_call_began()
    {
        var f = new CoreMainFixture();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        // This handler adds Late again on each call. In the first frame Late joins too late to
        // run; in the second the list begins as first and Late, so Late runs once, and the copy
        // added in that frame has to wait for the next.
        f.Core.AddProcessDelegate(() =>
        {
            calls.Add("first");
            f.Core.AddProcessDelegate(Late);
        });
        f.Host.Step();
        Assert.Equal(["first"], calls);
        f.Host.Step();
        Assert.Equal(["first", "first", "late"], calls);
    }

    [Fact]
    public void Removing_a_handler_drops_its_last_occurrence()
    {
        var f = new CoreMainFixture();
        var calls = new List<bool>();
        void Paused(bool p) => calls.Add(p);
        f.Core.AddAppPauseDelegate(Paused);
        f.Core.AddAppPauseDelegate(Paused);
        // Two entries less one leaves one, so the pause below calls Paused a single time, with
        // true.
        f.Core.RemoveAppPauseDelegate(Paused);

        f.Host.Loop.SetPaused(true);

        Assert.Equal([true], calls);
    }

    [Fact]
    public void The_console_callback_gets_text_lines_or_none()
    {
        var f = new CoreMainFixture();
        var seen = new List<string[]?>();
        // No callback is set yet, so this call must do nothing; the expected list below holds only
        // the two later calls.
        f.Core.ConsoleCommand(new[] { "ignored without a callback" });
        f.Core.consoleCallback = seen.Add;

        f.Core.ConsoleCommand(new[] { "gold", "100" });
        // An argument that is not an array of strings still reaches the callback, but as null.
        f.Core.ConsoleCommand(42);

        Assert.Equal([["gold", "100"], null], seen);
    }

    [Theory]
    [InlineData(AssetBundleRoot.Persistent, "data")]
    [InlineData(AssetBundleRoot.StreamingAssets, "content")]
    public void The_package_folder_joins_the_storage_folder_and_the_package_folder(AssetBundleRoot root, string folder)
    {
        var f = new CoreMainFixture();
        // The two folders are made up, as only the resulting path text is compared.
        f.Core.platform = new GamePlatform(Path.Combine("base", "data"), Path.Combine("base", "content"), new MemoryPreferenceStore(), TimeProvider.System, new AddressableLoader());
        f.Core.assetBundleRoot = root;

        // The test never sets the last part, "Android"; it comes from CoreMain. Persistent picks
        // the first folder given to the platform and StreamingAssets the second.
        Assert.Equal(Path.Combine("base", folder, "Android"), f.Core.assetBundlePath);
    }
}
