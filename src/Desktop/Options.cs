using SkiaSharp;

namespace DoodleDuo.Desktop;

/// <param name="WindowSize">Null leaves it to the height of the screen.</param>
internal sealed record Options(string DataFolder, SKSizeI? WindowSize);
