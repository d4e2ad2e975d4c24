namespace DoodleDuo;

/// <summary>The game's colours and the measures that screens share.</summary>
public static class Theme
{
    public const float Outline = 5;

    /// <summary>The strip along the top that holds the back button, the title and the coin counter.</summary>
    public const float HeaderHeight = 112;

    /// <summary>The strip along the bottom that the ad banner may cover. No control goes there.</summary>
    public const float BannerHeight = 100;

    public static readonly Color Ink = Color.Hex(0x3b2a3a);
    public static readonly Color SoftInk = Color.Hex(0x7d6a7e);
    public static readonly Color Cream = Color.Hex(0xfff6ea);
    public static readonly Color Sand = Color.Hex(0xf6e4cf);
    public static readonly Color Peach = Color.Hex(0xffd9c7);
    public static readonly Color Pink = Color.Hex(0xff7b8a);
    public static readonly Color Red = Color.Hex(0xe5484d);
    public static readonly Color Orange = Color.Hex(0xf2a444);
    public static readonly Color Yellow = Color.Hex(0xffd166);
    public static readonly Color Butter = Color.Hex(0xffeab0);
    public static readonly Color Green = Color.Hex(0x7fcf8a);
    public static readonly Color Mint = Color.Hex(0xbfe3b4);
    public static readonly Color Blue = Color.Hex(0x63b7e6);
    public static readonly Color Sky = Color.Hex(0xd6ecf7);
    public static readonly Color Snow = Color.Hex(0xf4f9ff);
    public static readonly Color Navy = Color.Hex(0x4d5f94);
    public static readonly Color Lilac = Color.Hex(0xb79cf0);
    public static readonly Color Grey = Color.Hex(0xcfc4cf);

    /// <summary>What lies between a popup and the screen beneath it.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.7f);
}
