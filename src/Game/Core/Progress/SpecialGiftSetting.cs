namespace DoodleDuo;

/// <summary>
/// The remote setting that makes chapter gifts special: the levels, a bar, and weights for single items, such as
/// <c>level=10,30|kind=Skin,who=Girl,part=Head,id=4,w=5.kind=Deco,x=0,cat=Wall,id=2,w=3</c>.
/// Fields count by their place; the names before the equals signs are free.
/// </summary>
internal sealed record SpecialGiftSetting(List<int> Levels, List<RemoteGiftChanceData> Overrides)
{
    /// <exception cref="FormatException">The text is not of that form.</exception>
    public static SpecialGiftSetting Parse(string text)
    {
        if (text.Split('|') is not [var levels, var entries])
            throw new FormatException("It needs exactly one \"|\".");
        return new SpecialGiftSetting(
            [.. ValueOf(levels).Split(',').Select(Integers.Parse)],
            [.. entries.Split('.', StringSplitOptions.RemoveEmptyEntries).Select(ParseOverride)]);
    }

    private static RemoteGiftChanceData ParseOverride(string entry)
    {
        var fields = entry.Split(',');
        return Field(0) switch
        {
            nameof(RemoteGiftType.Skin) =>
                RemoteGiftChanceData.ForSkin(Named<CharType>(Field(1)), Named<CataType>(Field(2)), Count(Field(3)), Count(Field(4))),
            nameof(RemoteGiftType.Deco) =>
                RemoteGiftChanceData.ForDeco(Named<DecoCataType>(Field(2)), Count(Field(3)), Count(Field(4))),

            // An unknown kind stands for the boy's plain top, which is never a candidate.
            _ => new RemoteGiftChanceData(),
        };

        string Field(int index) =>
            index < fields.Length ? ValueOf(fields[index]) : throw new FormatException($"\"{entry}\" is too short.");
    }

    private static string ValueOf(string field) =>
        field.Split('=') is [_, var value, ..] ? value : throw new FormatException($"\"{field}\" has no \"=\".");

    private static int Count(string text) =>
        Integers.Parse(text) is >= 0 and var count ? count : throw new FormatException($"{text} is negative.");

    private static T Named<T>(string name) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw new FormatException($"\"{name}\" is no {typeof(T).Name}.");
}
