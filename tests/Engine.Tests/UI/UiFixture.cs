using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

/// <summary>A headless host with a 1080 × 1920 canvas, the event system and a recording renderer.</summary>
public sealed class UiFixture
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Events = EventSystem.AttachTo(Host.World, Host.Input);
        Renderer = new RecordingRenderer(new Vector2(1080, 1920));
        Host.Loop.Renderer = new UiFrameRenderer(Renderer);
        CanvasObject = Host.World.CreateObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public EventSystem Events { get; }

    public RecordingRenderer Renderer { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>An object under <paramref name="parent"/> (the canvas by default) whose rectangle has its centre at <paramref name="center"/> of its parent's lower-left corner.</summary>
    public SceneObject Box(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var box = new SceneObject(name, parent ?? CanvasObject);
        box.Rect.Anchor = Vector2.Zero;
        box.Rect.AnchoredPosition = center;
        box.Rect.SizeDelta = size;
        return box;
    }

    /// <summary>A box with an image that takes pointers and records the events it gets.</summary>
    public EventRecorder Target(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var box = Box(name, center, size, parent);
        box.AddComponent<Image>();
        return box.AddComponent<EventRecorder>();
    }
}
