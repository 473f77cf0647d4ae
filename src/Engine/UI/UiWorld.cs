using System.Runtime.CompilerServices;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI;

/// <summary>
/// The UI state of one world: its enabled canvases in drawing order, and the fonts its labels use.
/// Kept beside the world rather than in a static, so worlds of different tests never meet.
/// </summary>
public sealed class UiWorld
{
    private static readonly ConditionalWeakTable<World, UiWorld> Table = [];
    private readonly List<Canvas> _canvases = [];
    private UiResources? _resources;

    /// <summary>The UI state of <paramref name="world"/>, made on first use.</summary>
    public static UiWorld Of(World world) => Table.GetValue(world, static _ => new UiWorld());

    /// <summary>The enabled canvases, lowest <see cref="Canvas.SortOrder"/> first (ties in the order they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The world's event system, or null when none was made (then nothing on the UI takes pointers).</summary>
    public Input.EventSystem? EventSystem { get; internal set; }

    /// <summary>Fonts and glyph atlases; until the host sets them, system fonts only.</summary>
    public UiResources Resources
    {
        get => _resources ??= new UiResources(new FontLibrary(null));
        set => _resources = value;
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }
        var at = _canvases.FindLastIndex(c => c.SortOrder <= canvas.SortOrder) + 1;
        _canvases.Insert(at, canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
