using System.Collections.Frozen;

namespace Kelvo;

/// <summary>The language and the region in a locale such as "en-GB", "zh-Hant-TW" or "zh_CN.UTF-8".</summary>
/// <param name="Language">Its English name; the code itself for one that is not listed here.</param>
/// <param name="Region">Two letters in lower case; empty if the locale names none.</param>
internal readonly record struct SystemLocale(string Language, string Region)
{
    // Our own list, because the system's names differ between platforms and are missing on some.
    private static readonly FrozenDictionary<string, string> Names = """
        ar=Arabic bg=Bulgarian cs=Czech da=Danish de=German el=Greek en=English es=Spanish fa=Persian fi=Finnish fr=French
        he=Hebrew hi=Hindi hu=Hungarian id=Indonesian it=Italian ja=Japanese ko=Korean nb=Norwegian nl=Dutch no=Norwegian
        pl=Polish pt=Portuguese ro=Romanian ru=Russian sk=Slovak sv=Swedish th=Thai tr=Turkish uk=Ukrainian vi=Vietnamese
        """
        .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('='))
        .ToFrozenDictionary(entry => entry[0], entry => entry[^1]);

    public static SystemLocale Parse(string locale)
    {
        var tags = locale.ToLowerInvariant().Split('.', '@')[0].Split('-', '_');
        var region = tags.Skip(1).FirstOrDefault(tag => tag.Length == 2) ?? "";
        var language = tags switch
        {
            ["zh", "hans" or "cn" or "sg", ..] => "ChineseSimplified",
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => "ChineseTraditional",
            ["zh", ..] => "Chinese",
            _ => Names.GetValueOrDefault(tags[0], tags[0]),
        };
        return new SystemLocale(language, region);
    }
}
