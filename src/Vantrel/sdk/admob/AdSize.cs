namespace Vantrel.Sdk.Admob;

/// <summary>A banner size in user-interface units; the smart banner takes the full width of the screen.</summary>
public sealed record AdSize(string Name, float Width, float Height)
{
    public static readonly AdSize Banner = new("banner", 320, 50);
    public static readonly AdSize SmartBanner = new("smart banner", 0, 50);
    public static readonly AdSize MediumRectangle = new("medium rectangle", 300, 250);
}

/// <summary>The network's own screen positions, numbered as the network numbers them.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
