/*
 * Draws a prop with and without one detail flipped and checks that the visible change exists and
 * stays inside that detail's slot. The theory gets a row for each slot of each prop kind used by
 * the themes, and tries both mirror directions. Both pictures come from the same drawing helper,
 * so the flipped detail is their only intended difference.
 */
using ContentForge.Art;
using ContentForge.Fairness;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Tests;

public class DetailSlotTests
{
    public static TheoryData<string, int> Slots()
    {
        var data = new TheoryData<string, int>();
        // Themes can share a kind; Distinct keeps it from being tested once per theme.
        foreach (var kind in Themes.All.SelectMany(t => t.Kinds).Distinct())
        {
            for (var slot = 0; slot < kind.DetailSlots.Count; slot++)
            {
                data.Add(kind.Name, slot);
            }
        }

        return data;
    }

    /// <summary>
    /// A detail change is planned inside its slot alone, so a change that spills out of the slot would be a
    /// stray one, and a slot that changes nothing an invisible difference.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void Flipping_a_detail_changes_pixels_inside_its_slot_only(string kindName, int slot)
    {
        var kind = Themes.All.SelectMany(t => t.Kinds).First(k => k.Name == kindName);
        foreach (var mirror in new[] { false, true })
        {
            var prop = new Prop(kind, 200, 330, 160, kind.Colors.Count > 0 ? kind.Colors[0] : SKColors.White, mirror);
            using var before = Draw(prop);
            // Detail is a bit mask with one bit per slot: slot 2 gives 1 << 2 = 4, leaving the
            // other details unflipped.
            using var after = Draw(prop with { Detail = 1 << slot });
            var changed = PixelDiff.Compare(before, after).Pixels.Where(p => p.DeltaE >= FairnessRules.StrayDeltaE).ToList();
            var zone = prop.SlotBounds(slot);
            // Allows 6 pixels of spill on each side of the slot.
            zone.Inflate(6, 6);

            // Needed before the next check, since Assert.All passes on an empty list and would
            // accept an invisible change.
            Assert.NotEmpty(changed);
            Assert.All(changed, p => Assert.True(zone.Contains(p.X + 0.5f, p.Y + 0.5f), $"{kindName} slot {slot} (mirror {mirror}) changed ({p.X}, {p.Y}) outside {zone}"));
        }
    }

    private static SKBitmap Draw(Prop prop) => Raster.Render(400, 360, s =>
    {
        s.Canvas.Clear(new SKColor(200, 220, 190));
        new Scene(400, 360, Themes.Garden, Themes.Garden.Layouts[0], Look.Plain, 1, [prop]).DrawProps(s);
    }, opaque: true);
}
