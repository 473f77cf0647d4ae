namespace ContentForge.Fairness;

/// <summary>A pixel that differs between the two boards: where, by how much (ΔE) and in lightness (|ΔL|).</summary>
internal readonly record struct ChangedPixel(short X, short Y, float DeltaE, float DeltaL);
