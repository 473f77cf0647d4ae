/*
 * Builds ready-made groups of props whose offsets from an anchor are written in metres and turn
 * into pixels only when a group is set out. Group ties a list of kinds to an arranging lambda,
 * which does not run when the class is initialised but on every Cluster.At call. Such a call makes
 * a fresh Placer, whose Add has SceneComposer.Make build a prop and keeps it in a list. Lambda and
 * Placer draw from the same Rng, so reordering the Add calls also reorders the random draws.
 */
using ContentForge.Art;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.HomeProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;
using static ContentForge.Scenes.YardProps;

namespace ContentForge.Scenes;

/// <summary>
/// The groups the layouts set out: each places its objects round its anchor in metres, so the group keeps its
/// proportions at any distance. Things that lie on a blanket or a towel stand on it, in front of its far edge.
/// </summary>
internal static class Clusters
{
    public static readonly Cluster Picnic = Group("picnic", [Blanket, Basket, Apple, Cup, Gardener], (g, r) =>
    {
        g.Add(Blanket, 0, 0);
        g.Add(Basket, -0.55f, -0.25f);
        g.Add(Apple, 0.1f, -0.15f);
        g.Add(Apple, 0.25f, -0.3f);
        g.Add(Cup, 0.5f, -0.2f);
        // The gardener's side is drawn on its own, apart from the mirroring of the whole group.
        // With mirroring alone, the gardener and the basket at -0.55 would keep the same sides to
        // each other in every picnic.
        g.Add(Gardener, r.Chance(0.5f) ? -1.3f : 1.3f, 0.05f);
    });

    public static readonly Cluster GardenBed = Group("gardenbed", [Wheelbarrow, WateringCan, Gnome, Flower, Gardener], (g, r) =>
    {
        g.Add(Wheelbarrow, 0, 0);
        g.Add(WateringCan, 1.1f, 0.05f);
        g.Add(Flower, -1.0f, -0.1f);
        g.Add(Flower, -1.3f, 0.05f);
        g.Add(Gnome, 1.6f, -0.15f);
        g.Add(Gardener, -0.1f, -0.4f);
    });

    public static readonly Cluster BeachSpot = Group("beachspot", [Towel, Umbrella, Bucket, BeachBall, Bather], (g, r) =>
    {
        g.Add(Towel, 0, 0);
        g.Add(Umbrella, -0.9f, -0.3f);
        g.Add(Bucket, 0.7f, -0.1f);
        g.Add(BeachBall, 1.2f, 0.1f);
        g.Add(Bather, 0.2f, -0.2f);
    });

    public static readonly Cluster TeaSet = Group("teaset", [Teapot, Cup, Plate, Cake], (g, r) =>
    {
        g.Add(Teapot, 0, 0);
        g.Add(Cup, 0.26f, 0.01f);
        g.Add(Cup, -0.26f, 0.01f);
        g.Add(Plate, 0.52f, 0.02f);
        // The draw happens when a set is laid, so the same TeaSet gives either a cake and one
        // plate or two plates. Cake stays in the kinds list although a set may leave it out.
        g.Add(r.Chance(0.5f) ? Cake : Plate, -0.56f, 0.02f);
    });

    public static readonly Cluster Campsite = Group("campsite", [Tent, Campfire, Log, Hiker, Mushroom], (g, r) =>
    {
        g.Add(Tent, 0, -0.6f);
        g.Add(Campfire, 1.9f, 0.1f);
        g.Add(Log, 2.9f, 0.15f);
        g.Add(Hiker, -1.9f, 0.2f);
        g.Add(Mushroom, 1.2f, 0.3f);
    });

    public static readonly Cluster StreetCorner = Group("streetcorner", [Bench, Hydrant, Walker, Dog, LampPost], (g, r) =>
    {
        g.Add(Bench, 0, 0);
        g.Add(LampPost, -1.3f, -0.1f);
        g.Add(Hydrant, 1.4f, 0.05f);
        g.Add(Walker, 2.2f, 0.1f);
        g.Add(Dog, 2.9f, 0.2f);
    });

    public static readonly Cluster SnowPlay = Group("snowplay", [Snowman, Sled, Skater, Gift], (g, r) =>
    {
        g.Add(Snowman, 0, 0);
        g.Add(Sled, 1.3f, 0.15f);
        g.Add(Skater, -1.1f, 0.1f);
        g.Add(Gift, 0.7f, -0.2f);
    });

    public static readonly Cluster Farmyard = Group("farmyard", [HayBale, Chicken, Farmer, Bucket, Pumpkin], (g, r) =>
    {
        g.Add(HayBale, 0, 0);
        g.Add(HayBale, 1.1f, -0.3f);
        g.Add(Chicken, -0.9f, 0.1f);
        g.Add(Chicken, -1.4f, -0.1f);
        g.Add(Bucket, 1.5f, 0.2f);
        g.Add(Farmer, 2.2f, 0);
        g.Add(Pumpkin, -0.4f, 0.3f);
    });

    public static readonly Cluster MoonBase = Group("moonbase", [Rover, Flag, Astronaut, MoonRock], (g, r) =>
    {
        g.Add(Rover, 0, 0);
        g.Add(Flag, -2.0f, -0.2f);
        g.Add(Astronaut, 2.1f, 0.1f);
        g.Add(MoonRock, -3.0f, 0.2f);
    });

    public static readonly Cluster Caravan = Group("caravan", [Camel, Traveller, Amphora, Lizard], (g, r) =>
    {
        g.Add(Camel, 0, 0);
        g.Add(Traveller, 1.8f, 0.05f);
        g.Add(Amphora, -1.6f, 0.1f);
        g.Add(Amphora, -2.1f, -0.1f);
        g.Add(Lizard, 0.9f, 0.3f);
    });

    public static readonly Cluster FairStand = Group("fairstand", [Popcorn, Balloon, Reveller, Gift], (g, r) =>
    {
        g.Add(Popcorn, 0, 0);
        g.Add(Balloon, 1.0f, -0.1f);
        g.Add(Balloon, 1.35f, -0.15f);
        g.Add(Reveller, -1.2f, 0.1f);
        g.Add(Gift, 0.9f, 0.2f);
    });

    public static readonly Cluster MarketStall = Group("marketstall", [Stall, Crate, Apple, Melon, Vendor, Basket], (g, r) =>
    {
        g.Add(Stall, 0, 0);
        g.Add(Vendor, -0.6f, -0.15f);
        g.Add(Crate, 1.9f, 0.05f);
        // Sharing the crate's 1.9 keeps the melon over it when the group is mirrored. The -0.53
        // counts from the stall's anchor, not from the crate's base, so moving the crate means
        // changing this line too.
        g.Add(Melon, 1.9f, -0.53f, standsOn: true);
        g.Add(Apple, 1.8f, 0.3f);
        g.Add(Basket, -1.9f, 0.1f);
    });

    public static readonly Cluster Dock = Group("dock", [Crate, Barrel, Buoy, Sailor, Anchor], (g, r) =>
    {
        g.Add(Crate, 0, 0);
        g.Add(Crate, 0.62f, -0.02f);
        // Sits over the joint of the two crates below, at about half of 0.62, and 55 pixels up at
        // 100 pixels per metre.
        g.Add(Crate, 0.3f, -0.55f, standsOn: true);
        g.Add(Barrel, -0.8f, 0.02f);
        g.Add(Anchor, 1.4f, 0.08f);
        g.Add(Sailor, -1.6f, 0.1f);
    });

    /// <summary>
    /// Layout.Kinds reads the list and never runs the lambda, so a kind placed by a lambda but not
    /// named in its list would be missing there.
    /// </summary>
    private static Cluster Group(string name, IReadOnlyList<PropKind> kinds, Action<Placer, Rng> arrange) =>
        new(name, kinds, (rng, x, y, ppm) =>
        {
            // One draw mirrors the offsets of the whole group. It comes before the lambda's own
            // draws, so moving it would shift what those get.
            var placer = new Placer(rng, x, y, ppm, rng.Chance(0.5f));
            arrange(placer, rng);
            return placer.Props;
        });

    /// <summary>Places a group's objects at offsets in metres from the anchor (x to the right, y towards the viewer).</summary>
    private sealed class Placer(Rng rng, float x, float y, float ppm, bool flip)
    {
        public List<Prop> Props { get; } = [];

        /// <summary>
        /// An object <paramref name="dx"/> metres across and <paramref name="dy"/> metres nearer; one that stands
        /// on another (a melon on a crate) keeps its height on the screen instead of coming nearer.
        /// </summary>
        public void Add(PropKind kind, float dx, float dy, bool standsOn = false)
        {
            // Nearer things come out a little larger: dy 0.3 gives 1.024 times ppm, dy -0.6 gives
            // 0.952. A prop standing on another keeps the anchor's scale, since its dy is a
            // height.
            var scale = standsOn ? ppm : ppm * (1 + dy * 0.08f);
            var px = x + (flip ? -dx : dx) * ppm;
            // Depth on the ground is foreshortened to 0.35, so 0.3 metres nearer is 10.5 pixels
            // down at 100 pixels per metre; a height counts in full.
            var py = y + dy * ppm * (standsOn ? 1 : 0.35f);
            Props.Add(SceneComposer.Make(kind, px, py, scale, rng, 0.05f));
        }
    }
}
