using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnwick.Engine;

namespace Vantrel.SO;

/// <summary>
/// The pictures an asset can name. Pictures are drawn in code, so the asset stores a picture's
/// name and this table makes it; an unknown name is a fault of the asset.
/// </summary>
internal static class AssetPictures
{
    public const string AdIcon = "Ad Icon";

    private static readonly Dictionary<string, Func<Texture>> pictures = new()
    {
        [AdIcon] = DrawAdIcon,
    };

    public static bool TryMake(string name, out Texture? picture)
    {
        picture = pictures.TryGetValue(name, out var draw) ? draw() : null;
        return picture is not null;
    }

    /// <summary>A rounded tile, sky to deep blue, with a white snowy peak: a "more games" icon.</summary>
    private static Texture DrawAdIcon()
    {
        const int size = 96;
        var sky = Color.FromHex("#5BC0F8");
        var deep = Color.FromHex("#1D4E89");
        var rock = Color.FromHex("#34495E");
        return Texture.Generate(size, size, (x, y) =>
        {
            if (!InsideRoundedSquare(x, y, size, 18)) return Color.Clear;
            float peak = Math.Abs(x - size / 2f);
            bool mountain = y > 30 + peak * 0.9f && y < 82;
            bool snow = mountain && y < 44 + peak * 0.2f;
            if (snow) return Color.White;
            if (mountain) return rock;
            return Color.Lerp(sky, deep, y / (float)size);
        }, AdIcon);
    }

    internal static bool InsideRoundedSquare(int x, int y, int size, int radius)
    {
        float cx = Math.Clamp(x + 0.5f, radius, size - radius);
        float cy = Math.Clamp(y + 0.5f, radius, size - radius);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= radius * radius;
    }
}

/// <summary>Reads a picture field as the name of a picture drawn in code.</summary>
internal sealed class PictureNameConverter : JsonConverter<Texture>
{
    public override Texture? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a picture is given by its name, as text");
        string name = reader.GetString()!;
        return AssetPictures.TryMake(name, out var picture) ? picture : throw new JsonException($"no picture is named \"{name}\"");
    }

    public override void Write(Utf8JsonWriter writer, Texture value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
