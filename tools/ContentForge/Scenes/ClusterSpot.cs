namespace ContentForge.Scenes;

/// <summary>Where a layout sets out a group: its anchor's bottom within the rectangle (fractions), at the scale there.</summary>
internal sealed record ClusterSpot(Cluster Cluster, float Left, float Right, float Top, float Bottom, float PpmTop, float PpmBottom)
{
    public static ClusterSpot On(Perspective ground, Cluster cluster, float left, float right, float top, float bottom) =>
        new(cluster, left, right, top, bottom, ground.Ppm(top), ground.Ppm(bottom));
}
