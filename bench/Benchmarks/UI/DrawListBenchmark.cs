/*
 * Measures how long a UiDrawListBuilder takes to turn a settled UI tree into quads. Setup builds
 * the tree on a headless host, steps it and keeps its UiWorld; the benchmark then refills one
 * DrawList from that same tree on each call. Builder, list and world are fields shared by both
 * methods, so Setup has to run first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Benchmarks.UI;

/// <summary>Filling the draw list of a UI of 1,000 elements: 40 panels of 24 images and a label (goal: at most 0.3 ms).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawListBenchmark
{
    private readonly UiDrawListBuilder _builder = new();
    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;
    private UiWorld _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = _host.World.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        var sprite = Sprite.FromTexture("tile", PixelTexture.Solid(8, 8, new Color32(255, 255, 255, 255)));
        for (var p = 0; p < 40; p++)
        {
            var panel = new SceneObject($"Panel{p}", root);
            panel.Rect.Anchor = Vector2.Zero;
            // Five columns by eight rows: panel 39 is in column 4 and row 7, which puts it at
            // (870, 1650).
            panel.Rect.AnchoredPosition = new Vector2(30 + ((p % 5) * 210), 40 + ((p / 5) * 230));
            panel.Rect.SizeDelta = new Vector2(200, 220);
            for (var i = 0; i < 24; i++)
            {
                var tile = new SceneObject($"Tile{i}", panel);
                tile.Rect.AnchoredPosition = new Vector2(((i % 6) * 30) - 75, ((i / 6) * 30) - 60);
                tile.Rect.SizeDelta = new Vector2(26, 26);
                var image = tile.AddComponent<Image>();
                image.Sprite = sprite;
                image.Color = Color.FromHex("#FF8A3D");
            }
            var label = new SceneObject("Label", panel).AddComponent<Label>();
            label.Rect.SizeDelta = new Vector2(190, 40);
            label.Rect.AnchoredPosition = new Vector2(0, 80);
            label.Text = $"Level {p + 1}";
        }
        _host.Step();
        _ui = UiWorld.Of(_host.World);
        // A first build here keeps first-call costs out of the measured calls.
        _builder.Build(_ui, new Vector2(540, 960), _drawList);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        _builder.Build(_ui, new Vector2(540, 960), _drawList);
        // Returning the count gives BenchmarkDotNet a result to consume, so the build cannot be
        // optimised away.
        return _drawList.QuadCount;
    }
}
