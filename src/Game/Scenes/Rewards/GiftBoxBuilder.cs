namespace DoodleDuo;

/// <summary>Builds the level gift box. The conductor flies its panel from the gift bar to the middle, and then opens it.</summary>
internal static class GiftBoxBuilder
{
    /// <summary>As small as the gift at the end of the bar.</summary>
    private const float ScaleOnBar = 0.38f;

    private const float LidOverlap = 16;

    public static StatePlayer Build(SceneObject play)
    {
        var root = play.Child("GiftBox").Sized(Stage.Width, Stage.Height).Hide();
        var dim = root.Cover("Dim", Theme.Dim);
        var stars = PrizeScene.Stars(root);
        var stage = root.Child("Animation");
        var show = new Unboxing(stage, "ui/gift-box", LidOverlap);
        var coins = show.Prize.Child("Coins");
        coins.Icon("Icon", "ui/coins-3", 230).At(0, 20);
        var panel = root.Add(new GiftPanelController
        {
            giftIcon = show.Prize.Child("Skin").Scaled(1.8f).Icon("Icon", null, 0),
            coinGift = coins,
            numCoinGift = PrizeScene.Amount(coins),
            TitleText = PrizeScene.Heading(root),
        });
        var buttons = root.Child("Buttons");
        PrizeScene.ClaimButton(buttons, "Claim", "ui/video", panel.OnClaimButtonClick);
        PrizeScene.DeclineButton(buttons, "Skip", panel.OnSkipButtonClick);

        // The panel's own dim takes over in the very frame in which the conductor's goes.
        var open = show.Opening(GiftPanelController.OpenState, ScaleOnBar)
            .Event(Unboxing.Pop, GiftAnimationEvent.TurnOffBlackScreen)
            .Track(share => dim.Color = Color.Mix(Theme.Dim, PrizeScene.Night, share), (Unboxing.Pop, 0), (1, 1));
        Unboxing.Reveal(open, dim.Owner, Unboxing.Pop, 0);
        Unboxing.Reveal(open, panel.TitleText.Owner.Parent!, 0.8f, 0.25f);
        Unboxing.Reveal(open, stars, Unboxing.Pop, 0.4f);
        Unboxing.Reveal(open, buttons, Unboxing.Pop, 0.5f);
        stage.Add(new GiftAnimationEvent());
        return stage.Add(new StatePlayer(open.FirstPose(GiftPanelController.RestState), open));
    }
}
