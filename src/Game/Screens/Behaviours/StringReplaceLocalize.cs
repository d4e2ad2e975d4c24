namespace DoodleDuo;

/// <summary>Shows a term with one piece of its text swapped for another.</summary>
public sealed class StringReplaceLocalize : Component
{
    public required string key;
    public required string replaceString;
    public required string replaceByString;
    public required Label target;

    protected override void OnActivate() =>
        target.Text = App.Terms.Translate(key).Replace(replaceString, replaceByString, StringComparison.Ordinal);
}
