/*
 * Builds two views under one hidden night cover: "Single" shows one gift coming out of the chest,
 * and "Overview" lists several gifts in a grid. Both share the ribbon's title. The controller gets
 * both views, their labels, and templates for the grid's rows and cells, so the grid is empty
 * until rows are made from them.
 */
namespace DoodleDuo;

/// <summary>Builds the reward box: a treasure chest, and the grid that comes before it after a challenge.</summary>
internal static class RewardBoxBuilder
{
    private const float LidOverlap = 12;
    private const float CellSize = 204;
    private const float CellGap = 16;

    public static ChallengeClearPanelController Build(SceneObject layer)
    {
        var root = PrizeScene.Sky(layer, "RewardBox");
        var single = root.Child("Single");
        // Comes before the controller, which takes its opening clip and the parts on its prize
        // plate. With a start scale of 0, the chest grows from nothing at height 0 to scale 1.2 at
        // height -300 within 0.22 seconds.
        var show = new Unboxing(single, "ui/chest", LidOverlap);
        var buttons = single.Child("Buttons");
        var overview = root.Child("Overview");
        var panel = root.Add(new ChallengeClearPanelController
        {
            giftAnimator = single.Add(new StatePlayer(show.Opening(ChallengeClearPanelController.OpenState, startScale: 0))),
            titleText = PrizeScene.Heading(root),
            claim = single,
            claimImage = show.Prize.Child("Gift").Scaled(1.15f).At(0, 8).Icon("Icon", null, 0),
            claimNumText = PrizeScene.Amount(show.Prize),
            CoinIcon = App.Content.Sprite("ui/coins-2"),
            tokenIcon = App.Content.Sprite("ui/tokens-2"),
            buttons = buttons,
            videoGroup = buttons.Child("Offer"),
            getGroup = buttons.Child("Take"),
            preClaim = overview,
            giftParent = BuildOverview(overview),
            giftRowTemplate = new("Row", row => row.Sized(Stage.Width, CellSize).Add(new StackLayout { Spacing = CellGap }).Owner),
            giftTemplate = new("Cell", BuildCell),
        });
        // The buttons come after the controller because their handlers are its methods. The first
        // two go in the video group and the third in the plain claim group, while the last belongs
        // to the overview.
        PrizeScene.ClaimButton(panel.videoGroup, "Video", "ui/video", panel.OnVideoClaimButtonClick);
        PrizeScene.DeclineButton(panel.videoGroup, "NoThanks", panel.OnNoThankButtonClick);
        PrizeScene.ClaimButton(panel.getGroup, "Claim", "ui/tick", panel.OnClaimClaimButtonClick);
        PrizeScene.ClaimButton(overview, "Claim", "ui/gift", panel.OnPreClaimClaimButtonClick);
        return panel;
    }

    /// <summary>A column in which the grid's rows follow a trophy, so that any number of them stays centred.</summary>
    private static SceneObject BuildOverview(SceneObject overview)
    {
        var column = overview.Child("Gifts").Sized(Stage.Width, 680).At(0, 30);
        column.Add(new StackLayout { IsColumn = true, Spacing = CellGap });
        var trophy = column.Child("Trophy").Sized(220, 220);
        PrizeScene.Light(trophy, 480);
        trophy.Icon("Icon", "ui/trophy", 210);
        column.Title("Message", "ChallengeGiftsEarned", 36, 620);
        PrizeScene.Confetti(overview);
        return column;
    }

    /// <summary>
    /// Picture and amount start empty, and the cell's controller holds both. Three cells in a row
    /// take 3 * 204 + 2 * 16 = 644.
    /// </summary>
    private static GiftItemController BuildCell(SceneObject cell)
    {
        var card = cell.Sized(CellSize, CellSize).Card("Card", Theme.Cream, CellSize, CellSize, 36).Owner;
        return cell.Add(new GiftItemController
        {
            itemIcon = card.Icon("Icon", null, 0),
            numText = card.Title("Amount", null, 46, CellSize).At(0, -66),
            coinIcon = App.Content.Sprite("ui/coins-2"),
        });
    }
}
