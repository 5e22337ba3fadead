/*
 * Builds the shop's widget tree in code and wires its buttons to the click handlers in the rest of
 * the class. Build makes the card, one button and one page per entry of TabNames, then fills the
 * pages through ChestCard and Offer, which also store the widgets that are needed later. Tabs,
 * pages and handlers are matched by index alone, so their order must agree. PriceButton and the
 * chest names and colours are shared with OpenChestUI, so changing them here changes the opening
 * screen as well.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Shop;

// The shop's widgets: a card with the tab row, the chests page with its three chests, the coin and diamond
// pages with their video offers, and the gift page with both.
public partial class ShopUI
{
    public const int PanelDepth = 600;

    private static readonly Vector2 CardSize = new(1120f, 620f);

    /// <summary>Chest colours: wood, steel, royal purple.</summary>
    public static readonly Color[] ChestColors = [Color.FromBytes(170, 112, 60), Color.FromBytes(92, 140, 210), Color.FromBytes(150, 82, 200)];

    /// <summary>
    /// Indexed by chest number minus 1, like ChestColors and ChestHints, so the three arrays must
    /// keep the same length and order.
    /// </summary>
    public static readonly string[] ChestNames = ["Wooden chest", "Steel chest", "Royal chest"];

    /// <summary>
    /// Written by hand, not derived from the draws: a change to the odds in RandomItemChest1 to
    /// RandomItemChest3 may need a new text here.
    /// </summary>
    private static readonly string[] ChestHints = ["Green and blue pieces, coins", "Blue, green and red pieces, coins", "Blue and red pieces, many coins"];

    public Panel? chestsTab, diamondTab, coinTab, giftTab;
    public Button? chestsBtn, diamondBtn, coinBtn, giftBtn, btnBack;
    public Button? btnOpenChest1ByAds, btnOpenChest1ByCoin, btnOpenChest2ByAds, btnOpenChest2ByDiamond, btnOpenChest3ByDiamond;
    /// <summary>
    /// Chest 3 has no such label, as it has no video opening either.
    /// </summary>
    public Label? labelChest1Time, labelChest2Time;

    /// <summary>The icons the free coins and diamonds fly from.</summary>
    public Widget? coinWatchAds, diamondWatchAds;

    /// <summary>The three chests on the chests page.</summary>
    public readonly List<Widget> chestInShop = new(3);

    /// <summary>
    /// Both lists follow the order of TabNames; Build fills them and then copies their entries to
    /// the named fields.
    /// </summary>
    private readonly List<Panel> tabPages = new(4);
    private readonly List<Button> tabButtons = new(4);
    /// <summary>
    /// The icon of the offer pressed last. The gift page repeats both offers, so coinWatchAds and
    /// diamondWatchAds alone cannot tell which one was used.
    /// </summary>
    private Widget? _offerIcon;

    /// <summary>Builds the shop on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("Shop", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", CardSize, new Vector2(0f, 30f));
        CardWidgets.Caption(card, "Shop", 46f, new Vector2(0f, -262f), CardWidgets.Gold);
        btnBack = CardWidgets.Action(card, "X", new Vector2(60f, 60f), new Vector2(CardSize.X * 0.5f - 50f, -262f), CardWidgets.Quiet, ClickBack);
        btnBack.Name = "Close";
        btnBack.Key = Key.Escape;

        // Without clearing, a second Build would append to the old entries, and indexes 0 to 3
        // would still give the earlier widgets.
        tabPages.Clear();
        tabButtons.Clear();
        // Same order as TabNames: chests, diamonds, coins, gifts. A fifth name would run past the
        // end of this array, and fewer than four would break the assignments after the loop.
        Action[] clicks = [ClickChests, ClickDiamond, ClickCoin, ClickGift];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // Centres four tabs on the card: i = 0 to 3 gives x = -309, -103, 103 and 309, leaving
            // 16 between tabs 190 wide. Only the caption is made plural.
            var tab = CardWidgets.Action(card, TabNames[i] == "Diamond" ? "Diamonds" : TabNames[i] == "Coin" ? "Coins" : TabNames[i],
                new Vector2(190f, 54f), new Vector2((i - 1.5f) * 206f, -190f), CardWidgets.Quiet, clicks[i]);
            // The name keeps the TabNames key, whatever the caption says.
            tab.Name = TabNames[i];
            tabButtons.Add(tab);
            // The pages all lie on the same spot, so only one should be active at a time.
            tabPages.Add(card.Add(new Panel(TabNames[i] + " page") { Size = new Vector2(CardSize.X - 40f, 430f), LocalPosition = new Vector2(0f, 70f) }));
        }

        (chestsBtn, diamondBtn, coinBtn, giftBtn) = (tabButtons[0], tabButtons[1], tabButtons[2], tabButtons[3]);
        (chestsTab, diamondTab, coinTab, giftTab) = (tabPages[0], tabPages[1], tabPages[2], tabPages[3]);

        chestInShop.Clear();
        for (var i = 0; i < 3; i++) chestInShop.Add(ChestCard(chestsTab, i));

        diamondWatchAds = Offer(diamondTab, Vector2.Zero, false);
        coinWatchAds = Offer(coinTab, Vector2.Zero, true);
        CardWidgets.Caption(giftTab, "Free gifts, a video each", 30f, new Vector2(0f, -170f), Color.White);
        // The icons returned here are dropped on purpose: coinWatchAds and diamondWatchAds keep
        // pointing to the coin and diamond pages, and _offerIcon covers these two when they are
        // pressed.
        Offer(giftTab, new Vector2(-220f, 20f), true);
        Offer(giftTab, new Vector2(220f, 20f), false);

        // Runs only after the pages, buttons and timer labels have been created.
        ClickTab(TabNames[0]);
        UpdateChestTimers();
        // Follows the screen's current state, so building it while it is shown does not hide it.
        panel.SetActive(IsShown);
    }

    /// <summary>
    /// Index runs from 0 to 2 and places the cards at x = -352, 0 and 352, which leaves 22 between
    /// cards 330 wide. Besides returning the card, it sets the label and button fields of that
    /// chest.
    /// </summary>
    private Widget ChestCard(Widget page, int index)
    {
        var box = page.Add(new Panel(ChestNames[index]) { Size = new Vector2(330f, 420f), LocalPosition = new Vector2((index - 1) * 352f, 0f) });
        box.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 20f, Color = Color.FromBytes(22, 28, 46, 230) });
        box.Add(new Sprite(ShapeSet.Chest, "Chest") { Size = new Vector2(170f, 150f), LocalPosition = new Vector2(0f, -100f), Color = ChestColors[index] });
        CardWidgets.Caption(box, ChestNames[index], 30f, new Vector2(0f, 0f), Color.White);
        CardWidgets.Caption(box, ChestHints[index], 18f, new Vector2(0f, 34f), Color.FromBytes(190, 196, 214));
        switch (index)
        {
            case 0:
                labelChest1Time = CardWidgets.Caption(box, "", 22f, new Vector2(0f, 80f), CardWidgets.Gold);
                // The video and price buttons take the same position, (0, 150), so whoever shows
                // one has to hide the other. The same goes for chest 2.
                btnOpenChest1ByAds = VideoButton(box, ClickOpenChest1ByAds);
                btnOpenChest1ByCoin = PriceButton(box, Chest1Coins, true, ClickOpenChest1ByCoin);
                break;
            case 1:
                labelChest2Time = CardWidgets.Caption(box, "", 22f, new Vector2(0f, 80f), CardWidgets.Gold);
                btnOpenChest2ByAds = VideoButton(box, ClickOpenChest2ByAds);
                btnOpenChest2ByDiamond = PriceButton(box, Chest2Diamonds, false, ClickOpenChest2ByDiamond);
                break;
            default:
                btnOpenChest3ByDiamond = PriceButton(box, Chest3Diamonds, false, ClickOpenChest3ByDiamond);
                break;
        }

        return box;
    }

    private static Button VideoButton(Widget box, Action onClick)
    {
        var button = CardWidgets.Action(box, "Free", new Vector2(220f, 64f), new Vector2(0f, 150f), CardWidgets.Go, onClick);
        button.Name = "Free";
        button.Add(HudStyle.NewLabel("watch a video", 15f, "Video")).LocalPosition = new Vector2(0f, 20f);
        // Moves the main caption up to make room for the small line beneath it.
        button.Caption!.LocalPosition = new Vector2(0f, -8f);
        return button;
    }

    /// <summary>A button with the price and the currency's icon.</summary>
    public static Button PriceButton(Widget parent, int price, bool coins, Action onClick, Vector2? offset = null)
    {
        // Without an offset the button lands at (0, 150), its place on a chest card; OpenChestUI
        // passes its own. The caption is then moved right to clear the icon.
        var button = CardWidgets.Action(parent, price.ToString(CultureInfo.InvariantCulture), new Vector2(220f, 64f), offset ?? new Vector2(0f, 150f), CardWidgets.Calm, onClick);
        button.Name = "Price";
        button.Caption!.LocalPosition = new Vector2(18f, 0f);
        // OpenChestUI looks this icon up by the name "Coin", so the name is part of the contract.
        button.Add(new Sprite(coins ? ShapeSet.Coin : ShapeSet.Diamond, coins ? "Coin" : "Diamond")
        {
            Size = new Vector2(34f, 34f), LocalPosition = new Vector2(-52f, 0f), Color = coins ? HudStyle.Gold : HudStyle.Sky,
        });
        return button;
    }

    /// <summary>
    /// Returns the icon, not the box, because the reward flies from the icon.
    /// </summary>
    private Widget Offer(Widget page, Vector2 at, bool coins)
    {
        var box = page.Add(new Panel(coins ? "Coin offer" : "Diamond offer") { Size = new Vector2(360f, 330f), LocalPosition = at });
        box.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 20f, Color = Color.FromBytes(22, 28, 46, 230) });
        var icon = box.Add(new Sprite(coins ? ShapeSet.Coin : ShapeSet.Diamond, "Icon")
        {
            Size = new Vector2(110f, 110f), LocalPosition = new Vector2(0f, -70f), Color = coins ? HudStyle.Gold : HudStyle.Sky,
        });
        var amount = coins ? VideoCoins : VideoDiamonds;
        CardWidgets.Caption(box, amount.ToString(CultureInfo.InvariantCulture) + (coins ? " coins" : " diamonds"), 32f, new Vector2(0f, 30f), Color.White);
        var button = CardWidgets.Action(box, "Watch a video", new Vector2(250f, 64f), new Vector2(0f, 110f), CardWidgets.Go, () =>
        {
            // Noted before the video is asked for, so this offer's own icon is on record by the
            // time the watch method runs.
            _offerIcon = icon;
            if (coins) WatchEarnCoin();
            else WatchEarnDiamond();
        });
        button.Name = coins ? "Watch for coins" : "Watch for diamonds";
        return icon;
    }
}
