namespace DoodleDuo;

/// <summary>The sound effects, as indexes into <see cref="SoundManager.SoundClip"/>.</summary>
public static class SoundId
{
    public const int Click = 0;
    public const int Fail = 1;
    public const int Win = 2;
    public const int Replay = 3;

    /// <summary>Also a gift box opening.</summary>
    public const int Coin = 4;

    public const int Skin = 5;
    public const int Deco = 6;
    public const int Token = 7;
    public const int Spin = 8;
    public const int Tier = 9;

    /// <summary>The files in content/sounds, by id.</summary>
    internal static readonly IReadOnlyList<string> Files =
        ["click", "fail", "win", "replay", "coin", "skin", "deco", "token", "spin", "tier"];
}
