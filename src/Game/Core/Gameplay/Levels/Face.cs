namespace DoodleDuo;

/// <summary>An expression, as the names of groups in the files of characters/parts.</summary>
internal sealed record Face(string Eyes, string Brows, string Mouth, string Cheeks, bool Blinks);
