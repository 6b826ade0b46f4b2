using Tarnwick.Engine;
using Vantrel.SO;

namespace Vantrel.Sdk;

/// <summary>The pictures of the simulated native ad, drawn in code.</summary>
internal static class AdDisplayPictures
{
    /// <summary>An orange tile with a white wheel: the test advertiser's app icon.</summary>
    public static Texture NativeIcon()
    {
        const int size = 64;
        var top = Color.FromHex("#FF9F43");
        var bottom = Color.FromHex("#E0572B");
        return Texture.Generate(size, size, (x, y) =>
        {
            if (!AssetPictures.InsideRoundedSquare(x, y, size, 12)) return Color.Clear;
            float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            if (r is > 14 and < 20 || r < 5) return Color.White;
            return Color.Lerp(top, bottom, y / (float)size);
        }, "Native Ad Icon");
    }

    /// <summary>The small "i" in a blue corner tile that marks an ad's choices.</summary>
    public static Texture AdChoicesMark()
    {
        const int size = 16;
        var blue = Color.FromHex("#00AECD");
        return Texture.Generate(size, size, (x, y) =>
        {
            bool dot = x is 7 or 8 && y is 3 or 4;
            bool stem = x is 7 or 8 && y is >= 6 and <= 12;
            return dot || stem ? Color.White : blue;
        }, "Ad Choices");
    }
}
