namespace ContentForge.Scenes;

/// <summary>
/// How big every kind of object is, in metres along its longest side: the one scale of every picture, so a snail
/// stays smaller than a cat, a cat than a dog, a dog than a person, a person than a car and a car than a house.
/// Small things are drawn about twice their true size so that they read, as an illustrator would.
/// </summary>
internal static class SizeTable
{
    private static readonly Dictionary<string, float> s_metres = new(StringComparer.Ordinal)
    {
        // Clutter.
        ["crumb"] = 0.04f, ["confetti"] = 0.04f, ["pebble"] = 0.1f, ["shell"] = 0.08f, ["leaf"] = 0.1f,
        ["bloom"] = 0.12f, ["tuft"] = 0.14f, ["pinecone"] = 0.1f, ["straw"] = 0.2f, ["crater"] = 0.5f,
        // Small creatures and things in the hand.
        ["snail"] = 0.14f, ["butterfly"] = 0.16f, ["apple"] = 0.09f, ["cup"] = 0.11f, ["starfish"] = 0.2f,
        ["crab"] = 0.25f, ["lizard"] = 0.28f, ["fish"] = 0.3f, ["songbird"] = 0.22f, ["pigeon"] = 0.3f, ["gull"] = 0.4f,
        ["jar"] = 0.16f, ["bottle"] = 0.3f, ["plate"] = 0.26f, ["teapot"] = 0.24f, ["melon"] = 0.28f, ["pan"] = 0.4f,
        ["fruitbowl"] = 0.3f, ["cake"] = 0.3f, ["clock"] = 0.34f, ["picture"] = 0.5f,
        ["mushroom"] = 0.22f, ["flower"] = 0.32f, ["bucket"] = 0.28f, ["beachball"] = 0.35f, ["basket"] = 0.4f,
        ["giftbox"] = 0.38f, ["pumpkin"] = 0.4f, ["wateringcan"] = 0.45f, ["gnome"] = 0.45f, ["hydrant"] = 0.6f,
        ["amphora"] = 0.6f, ["anchor"] = 0.7f, ["buoy"] = 0.9f, ["lantern"] = 0.4f, ["potplant"] = 0.5f,
        // Animals.
        ["chicken"] = 0.4f, ["duck"] = 0.4f, ["cat"] = 0.5f, ["penguin"] = 0.7f, ["fox"] = 0.75f, ["dog"] = 0.8f,
        ["sheep"] = 1.2f, ["cow"] = 2.0f, ["camel"] = 2.4f,
        // People.
        ["gardener"] = 1.7f, ["bather"] = 1.7f, ["cook"] = 1.7f, ["hiker"] = 1.75f, ["walker"] = 1.75f, ["skater"] = 1.6f,
        ["farmer"] = 1.75f, ["vendor"] = 1.7f, ["shopper"] = 1.65f, ["sailor"] = 1.75f, ["traveller"] = 1.75f,
        ["reveller"] = 1.7f, ["astronaut"] = 1.9f,
        // Things that stand about.
        ["rock"] = 0.8f, ["moonrock"] = 1.2f, ["birdbath"] = 0.8f, ["deckchair"] = 0.9f, ["campfire"] = 0.8f,
        ["log"] = 1.2f, ["crate"] = 0.6f, ["barrel"] = 0.8f, ["haybale"] = 1.2f, ["bush"] = 1.1f, ["snowman"] = 1.5f,
        ["wheelbarrow"] = 1.4f, ["sled"] = 1.2f, ["bench"] = 1.6f, ["towel"] = 1.7f, ["blanket"] = 2.0f,
        ["umbrella"] = 2.0f, ["sandcastle"] = 1.0f, ["flag"] = 1.5f, ["rover"] = 2.6f, ["popcorn"] = 1.9f,
        ["cactus"] = 2.2f, ["lamppost"] = 3.2f, ["tent"] = 2.6f, ["igloo"] = 3.0f, ["kite"] = 1.1f, ["balloon"] = 0.5f,
        // Vehicles.
        ["car"] = 4.0f, ["bus"] = 9.0f, ["sailboat"] = 7.0f, ["ufo"] = 6.0f, ["rocket"] = 14f, ["hotairballoon"] = 16f,
        // Trees and buildings.
        ["streettree"] = 5.0f, ["tree"] = 6.0f, ["pine"] = 8.0f, ["palm"] = 7.0f, ["stall"] = 3.2f,
        ["house"] = 8.0f, ["shop"] = 10f, ["barn"] = 10f, ["windmill"] = 14f, ["lighthouse"] = 18f,
        ["ferriswheel"] = 22f, ["pyramid"] = 40f,
        // The sky, seen from far below: its own scale.
        ["cloud"] = 60f, ["sun"] = 40f, ["moon"] = 30f, ["star"] = 8f, ["planet"] = 40f,
    };

    /// <summary>The longest side of a kind, in metres.</summary>
    public static float Metres(PropKind kind) =>
        s_metres.TryGetValue(kind.Name, out var metres) ? metres : throw new KeyNotFoundException($"The size table has no \"{kind.Name}\".");

    /// <summary>Every kind's size, for checks of the table.</summary>
    public static IReadOnlyDictionary<string, float> All => s_metres;

    /// <summary>The size (in the units of <see cref="Prop.Size"/>) that gives a kind its true size at a scale.</summary>
    public static float SizeAt(PropKind kind, float pixelsPerMetre) => 100 * Metres(kind) * pixelsPerMetre / Math.Max(kind.Width, kind.Height);
}
