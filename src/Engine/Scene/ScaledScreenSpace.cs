using System.Numerics;

namespace DoubleTake.Engine.Scene;

/// <summary>A screen space that scales world units by a factor and shifts them by an offset in pixels.</summary>
/// <param name="ScaleFactor">Screen pixels per world unit; must not be zero.</param>
/// <param name="Offset">Screen position of the world origin, in pixels.</param>
public sealed record ScaledScreenSpace(float ScaleFactor, Vector2 Offset) : IScreenSpace
{
    /// <summary>One pixel per unit, no offset.</summary>
    public static ScaledScreenSpace Identity { get; } = new(1f, Vector2.Zero);

    /// <inheritdoc/>
    public Vector2 ScreenToWorld(Vector2 screenPoint) => (screenPoint - Offset) / ScaleFactor;

    /// <inheritdoc/>
    public Vector2 WorldToScreen(Vector2 worldPoint) => (worldPoint * ScaleFactor) + Offset;
}
