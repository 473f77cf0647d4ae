/*
 * Checks Premultiplier on random byte arrays against the same calculation done one channel at a
 * time.
 */
using CsCheck;
using DoubleTake.Engine.Desktop;

namespace DoubleTake.Desktop.Tests;

public sealed class PremultiplierTests
{
    [Fact]
    public void The_vector_pass_rounds_every_channel_to_nearest_and_keeps_alpha_for_any_length()
    {
        Gen.Byte.Array[0, 200].Sample(straight =>
        {
            var target = new byte[straight.Length];
            Premultiplier.Premultiply(straight, target);
            // One to three bytes left at the end form no whole pixel and are not compared.
            for (var i = 0; i + 3 < straight.Length; i += 4)
            {
                var a = straight[i + 3];
                for (var c = 0; c < 3; c++)
                {
                    // 200 at alpha 128 gives 100.39, stored as 100. No product over 255 ends in
                    // exactly one half, so Math.Round's ties to even never matter.
                    Assert.Equal((byte)Math.Round(straight[i + c] * a / 255.0), target[i + c]);
                }
                Assert.Equal(a, target[i + 3]);
            }
        });
    }
}
