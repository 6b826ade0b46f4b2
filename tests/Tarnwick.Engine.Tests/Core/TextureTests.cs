/*
 * Checks that a texture's pixels can be handed over as a callback that runs only on the first
 * read, while the version counter moves as soon as the callback is set.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class TextureTests
{
    private static byte[] Filled(byte value) => Enumerable.Repeat(value, 2 * 2 * 4).ToArray();

    [Fact]
    public void PaintWhenReadCountsAsAChangeAtOnceButPaintsOnlyTheLastAskOnceWhenRead()
    {
        var texture = new Texture(2, 2);
        int painted = 0;
        texture.SetPixelsWhenRead(() => { painted++; return Filled(1); });
        texture.SetPixelsWhenRead(() => { painted++; return Filled(2); });
        Assert.Equal(2, texture.Version);
        Assert.Equal(0, painted);

        // This read runs the second callback; the first was replaced unread. Index 15 is the last
        // of the 2 × 2 × 4 = 16 bytes, and reading it paints nothing more.
        Assert.Equal(2, texture.Pixels[0]);
        Assert.Equal(2, texture.Pixels[15]);
        Assert.Equal(1, painted);
        Assert.Equal(2, texture.Version);
    }

    [Fact]
    public void PixelsSetDirectlyReplaceAnUnreadPaintAndAWrongSizeIsRefusedWhenRead()
    {
        var texture = new Texture(2, 2);
        texture.SetPixelsWhenRead(() => Filled(1));
        texture.SetPixels(Filled(3));
        Assert.Equal(3, texture.Pixels[0]);

        texture.SetPixelsWhenRead(() => new byte[3]);
        Assert.Throws<ArgumentException>(() => texture.Pixels[0]);
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new byte[3]));
    }
}
