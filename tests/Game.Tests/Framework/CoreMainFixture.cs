/*
 * Builds a headless world with one CoreMain root, a canvas and a recording start-up object, and
 * turns the root's mouse callbacks into text that tests compare in order. The constructor wires
 * everything and steps once, so a test receives a root that has already started. Tests then drive
 * it through Frame or through Host directly, and read Events or Startup.Calls.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Framework;

/// <summary>A headless world with the framework root on a canvas, its events written down as short lines.</summary>
internal sealed class CoreMainFixture
{
    public CoreMainFixture(bool withEventSystem = false)
    {
        Host = new HeadlessHost();
        if (withEventSystem)
        {
            EventSystem.AttachTo(Host.World, Host.Input);
        }
        Root = Host.World.CreateObject("CoreMain");
        Canvas = Root.AddComponent<Canvas>();
        Startup = new SceneObject("Startup", Root).AddComponent<RecordingStartup>();
        Core = Root.AddComponent<CoreMain>();
        // CoreMain reads both fields when it starts, so they must be set before the first step; if
        // either is missing it logs an error and starts nothing.
        Core.canvas2D = Canvas;
        Core.startup = Startup;
        Core.AddMouseDown((i, p) => Events.Add($"down {i} {p.X},{p.Y}"));
        Core.AddMouseUp((i, p) => Events.Add($"up {i}"));
        Core.AddMouseClick((i, p) => Events.Add($"click {i}"));
        Core.AddMouseMove((i, p, d) => Events.Add($"move {i} {d.X},{d.Y}"));
        // Rounded to three decimals, so one 60th of a second reads 0.017 and two read 0.033.
        Core.AddMouseHold((i, p, t) => Events.Add($"hold {i} {t:0.###}"));
        Host.Step(); // Start runs
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    public RecordingStartup Startup { get; }

    public CoreMain Core { get; }

    public List<string> Events { get; } = [];

    /// <summary>A button-like raycast target covering the canvas's lower-left quarter.</summary>
    public SceneObject AddUiButton()
    {
        var button = new SceneObject("Button", Root);
        button.Rect.Anchor = Vector2.Zero;
        button.Rect.Pivot = Vector2.Zero;
        button.Rect.SizeDelta = new Vector2(540, 960);
        button.AddComponent<Image>().RaycastTarget = true;
        return button;
    }

    /// <summary>Steps frames until <paramref name="done"/>, giving loads on worker threads real time to finish.</summary>
    public bool StepUntilLoaded(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            Host.Step();
        }
        // Asked once more, so a load that finishes in the last step before the deadline still
        // counts.
        return done();
    }

    public void Frame(int pointer, Vector2 at, bool down)
    {
        // Set before the step, so the frame that follows already sees the new pointer state.
        Host.Input.SetPointer(pointer, at, down);
        Host.Step();
    }

    public sealed class RecordingStartup : Korrin.Core.Startup
    {
        public int Calls { get; private set; }

        public override void OnStartup() => Calls++;
    }
}
