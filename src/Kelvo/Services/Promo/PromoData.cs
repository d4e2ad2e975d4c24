using System.Text.Json.Serialization;

namespace Kelvo.Promo;

/// <summary>One promotion of another game. The fields are the keys of the remote list.</summary>
public sealed class PromoData : IEquatable<PromoData>
{
    /// <summary>In pixels. A promotion's still fills a slot of a phone's screen.</summary>
    private const int LargestImageSide = 4096;

    public string game_name = "";

    /// <summary>The slot that may show it.</summary>
    public string location = "";

    /// <summary>How far the player must have come.</summary>
    public int max_stage;

    [JsonConverter(typeof(LooseTextConverter))]
    public string width = "";

    [JsonConverter(typeof(LooseTextConverter))]
    public string height = "";

    public string videoUrl = "";
    public string imageUrl = "";

    /// <summary>"game:" and a store id, or "link:" and a web address.</summary>
    public string promoUrl = "";

    private Sprite? mCacheTexture;

    /// <summary>The cached video; empty until it is whole. Not a field, so that no server can name a local file.</summary>
    public string VideoFileDownloaded { get; internal set; } = "";

    /// <summary>The cached image, likewise.</summary>
    public string ImageFileDownloaded { get; internal set; } = "";

    internal string? PromotedGame => TargetAfter("game:");

    internal string? PromotedLink => TargetAfter("link:");

    private (string, string, string, string) Identity => (location, videoUrl, imageUrl, promoUrl);

    public static bool operator ==(PromoData? left, PromoData? right) => Equals(left, right);

    public static bool operator !=(PromoData? left, PromoData? right) => !Equals(left, right);

    public bool IsValid() => promoUrl.Length > 0;

    /// <summary>Null without a cached image that decodes.</summary>
    /// <param name="cache">Keeps the decoded image for the next call.</param>
    public Sprite? GetImageTexture(bool cache)
    {
        var image = mCacheTexture ?? ReadImage();
        if (cache)
            mCacheTexture = image;
        return image;
    }

    public bool Equals(PromoData? other) => Identity == other?.Identity;

    public override bool Equals(object? obj) => Equals(obj as PromoData);

    public override int GetHashCode() => Identity.GetHashCode();

    private string? TargetAfter(string prefix) =>
        promoUrl.StartsWith(prefix, StringComparison.Ordinal) ? promoUrl[prefix.Length..] : null;

    private Sprite? ReadImage()
    {
        Sprite? image = null;
        if (ImageFileDownloaded.Length > 0)
            PromoCache.Try(() => image = Sprite.FromImage(ImageFileDownloaded, DataFile.ReadOrNull(ImageFileDownloaded) ?? throw new FileNotFoundException(null, ImageFileDownloaded), LargestImageSide));
        return image;
    }
}
