namespace DoubleTake.Engine.Rendering;

/// <summary>A vertex colour with 8-bit channels and straight alpha, as the GPU takes it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);
