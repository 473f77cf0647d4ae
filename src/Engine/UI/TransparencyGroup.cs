using DoubleTake.Engine.Graphics;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Fades, disables or hides from pointers everything below its object: its alpha multiplies down the tree,
/// and <see cref="Interactable"/> false or <see cref="BlocksRaycasts"/> false apply to every widget below.
/// </summary>
public sealed class TransparencyGroup : Scene.Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Alpha from 0 to 1, multiplied with every group above unless <see cref="IgnoreParentGroups"/>.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether widgets below react to pointers (they still block them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit at all; false lets pointers through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here: groups above do not fade or disable what is below.</summary>
    public bool IgnoreParentGroups { get; set; }
}
