/*
 * Runs PackageCheck over small packages in a temporary folder, mostly with one thing broken, and
 * looks for the problem text that tells of it. Each package test builds its own PackageFixture,
 * changes the description or a picture, then calls WriteInfo, because the check is given the
 * folder and not the description in memory. Accepted packages must give an empty problem list. The
 * last test needs no package and covers the cipher's round trip.
 */
using ContentForge.Fairness;
using ContentForge.Levels;

namespace ContentForge.Tests;

public class PackageCheckTests
{
    /// <summary>
    /// Each row pairs a fault with a fragment of the message it must cause. The fault has to match
    /// a case label in the test below: an unmatched name changes nothing, the package stays fair
    /// and the search for the message fails.
    /// </summary>
    public static TheoryData<string, string> BadPackages => new()
    {
        { "wrong key", "does not decipher" },
        { "dot-dot name", "goes up out of the package" },
        { "rooted name", "folder part" },
        { "missing picture", "is missing from the package" },
        { "mode 4", "mode is 4" },
        { "21 differences", "at most 20" },
        { "area outside", "outside the 200 × 200 picture" },
    };

    [Theory]
    [MemberData(nameof(BadPackages))]
    public void Check_refuses_a_bad_package_with_a_clear_message(string fault, string message)
    {
        using var package = new PackageFixture();
        var d = package.Description;
        var cipher = PackageFixture.Cipher;
        switch (fault)
        {
            // This case writes info.json itself, with a key other than the one handed to the
            // check.
            case "wrong key": package.WriteInfo(cipher: new LevelCipher("AnotherKey-16byt")); break;
            case "dot-dot name": d.Base2 = "../base2.jpg"; break;
            case "rooted name": d.Base2 = "/etc/base2.jpg"; break;
            case "missing picture": d.Base2 = "base3.jpg"; break;
            case "mode 4": d.Mode = 4; break;
            // One more than the 20 allowed. The areas all coincide, which does not matter here,
            // since the test only asks that the expected message is among the problems.
            case "21 differences": d.Data = [.. Enumerable.Range(0, 21).Select(_ => DiffArea.CircleAt(100, 100, 32))]; break;
            // The centre is 10 pixels from the right edge, so even a circle 32 wide in all would
            // reach x = 206 in a 200-pixel picture.
            case "area outside": d.Data = [DiffArea.CircleAt(190, 100, 32)]; break;
        }

        // A second write here would replace the wrongly enciphered info.json with one the check
        // can read.
        if (fault != "wrong key")
        {
            package.WriteInfo();
        }

        var (problems, _) = PackageCheck.Run(package.Folder, cipher);

        Assert.Contains(problems, p => p.Contains(message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Check_accepts_a_fair_package_enciphered_or_plain(bool encipher)
    {
        using var package = new PackageFixture();
        package.WriteInfo(encipher);

        var (problems, report) = PackageCheck.Run(package.Folder, PackageFixture.Cipher);

        Assert.Empty(problems);
        Assert.True(report!.Passed);
    }

    [Fact]
    public void Fairness_catches_a_stray_change_outside_every_area()
    {
        using var package = new PackageFixture();
        package.WritePicture("base2.jpg", s =>
        {
            s.Flat(Art.Shapes.Rect(80, 80, 40, 40), SkiaSharp.SKColors.Red);
            // The red square is the fixture's own difference, drawn again because WritePicture
            // replaces the whole picture. The blue one covers x 10–30 and y 150–170, far from the
            // single area around (100, 100).
            s.Flat(Art.Shapes.Rect(10, 150, 20, 20), SkiaSharp.SKColors.Blue);
        });
        package.WriteInfo();

        var (problems, _) = PackageCheck.Run(package.Folder, PackageFixture.Cipher);

        Assert.Contains(problems, p => p.Contains("stray change", StringComparison.Ordinal));
    }

    [Fact]
    public void Fairness_catches_an_invisible_difference()
    {
        using var package = new PackageFixture();
        package.Description.Data.Add(DiffArea.CircleAt(40, 40, 30));
        package.WriteInfo();

        var (problems, _) = PackageCheck.Run(package.Folder, PackageFixture.Cipher);

        // Both pictures are plain at (40, 40), so the added area marks no change. Messages number
        // the differences from 1, which makes the second entry "difference 2".
        Assert.Contains(problems, p => p.StartsWith("difference 2: too little changes", StringComparison.Ordinal));
    }

    /// <summary>
    /// A small change beside a large one: listed first, it lies behind the large one's clickable rectangle, which
    /// takes the taps on its centre; in slot order (larger first) it lies in front and both can be tapped.
    /// </summary>
    [Fact]
    public void Fairness_refuses_a_difference_whose_centre_a_difference_in_front_covers_and_passes_it_in_slot_order()
    {
        using var package = new PackageFixture();
        package.WritePicture("base2.jpg", s =>
        {
            s.Flat(Art.Shapes.Rect(31, 31, 88, 88), SkiaSharp.SKColors.Red);
            s.Flat(Art.Shapes.Circle(125, 125, 18), SkiaSharp.SKColors.Blue);
        });
        package.Description.Data = [DiffArea.CircleAt(125, 125, 28), DiffArea.RectangleAt(75, 75, 90, 90)];
        package.WriteInfo();

        var (problems, _) = PackageCheck.Run(package.Folder, PackageFixture.Cipher);

        // Single also proves that the covered centre is the one thing wrong with this package.
        var problem = Assert.Single(problems);
        Assert.StartsWith("difference 1: its centre lies under the clickable rectangle of difference 2", problem, StringComparison.Ordinal);

        package.Description.Data = SlotOrder.Arrange(package.Description.Data);
        package.WriteInfo();
        // The pictures on disk are untouched since the first run, so the new order in info.json
        // alone turns the refusal into a pass.
        var (reordered, report) = PackageCheck.Run(package.Folder, PackageFixture.Cipher);

        Assert.Empty(reordered);
        Assert.All(report!.Differences, v => Assert.True(v.Exposure.CentreFree && v.Exposure.Share >= FairnessRules.MinExposedShare, v.ToString()));
    }

    [Fact]
    public void Encrypt_then_decrypt_gives_the_text_back()
    {
        // The accented letters would come back changed if the text went through an ASCII-only
        // encoding.
        const string text = "{\"mode\":1,\"data\":[],\"base1\":\"base1.jpg\",\"note\":\"ünïcødé\"}";
        var cipher = PackageFixture.Cipher;

        Assert.True(cipher.TryDecrypt(cipher.Encrypt(text), out var back, out _));
        Assert.Equal(text, back);
    }
}
