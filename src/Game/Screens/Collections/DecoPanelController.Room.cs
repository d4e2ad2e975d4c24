namespace DoodleDuo;

// The room's pictures, and the wipe by which one replaces another.
public sealed partial class DecoPanelController
{
    private const float WipeSeconds = 0.5f;

    /// <summary>For each category, the item in use.</summary>
    public required List<Picture> newDecoImages;

    /// <summary>For each category, the item on its way out.</summary>
    public required List<Picture> oldDecoImages;

    /// <summary>For each category, the height of a picture that takes the standard time to wipe.</summary>
    public required List<float> presetHeight;

    public void StartSetDeco()
    {
        foreach (var cata in Enum.GetValues<DecoCataType>())
        {
            SetDecoNoEffect(cata, Progress.GetCurUseDeco(cata));
            oldDecoImages[(int)cata].FillAmount = 0;
        }
    }

    public void SetDecoNoEffect(DecoCataType cata, int decoId) =>
        ShowInLayer(newDecoImages[(int)cata], cata, Decorations.Find(cata, decoId).Show, fill: 1);

    private static bool HasOwnSize(DecoCataType cata) => cata is not (DecoCataType.Wall or DecoCataType.Floor);

    private static void ShowInLayer(Picture layer, DecoCataType cata, Sprite? sprite, float fill)
    {
        (layer.Sprite, layer.FillAmount) = (sprite, fill);
        layer.Owner.Show(sprite != null);
        if (HasOwnSize(cata))
            layer.UseNaturalSize();
    }

    private void SetDeco(int decoId)
    {
        SoundManager.Ins.PlayAudioClip(SoundId.Deco);
        EffectPool.Ins.OnChangeDeco(curCata);
        IsAnimRuning = true;
        var wipe = new Timeline();
        var inUse = newDecoImages[(int)curCata];
        Wipe(oldDecoImages[(int)curCata], inUse.Sprite, from: 1, to: 0);
        Wipe(inUse, Decorations.Find(curCata, decoId).Show, from: 0, to: 1);
        wipe.WhenDone(EndAnimation);

        void Wipe(Picture layer, Sprite? sprite, float from, float to)
        {
            ShowInLayer(layer, curCata, sprite, from);
            if (sprite == null)
                return;
            var share = HasOwnSize(curCata) ? sprite.Size.Y / presetHeight[(int)curCata] : 1;
            wipe.At(0, layer.TweenFill(to, share * WipeSeconds).Linear());
        }
    }
}
