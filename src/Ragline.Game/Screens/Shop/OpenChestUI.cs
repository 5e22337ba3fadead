/*
 * Runs one chest opening at a time over the shop. OpenChest puts the wanted chest on show and
 * hands it the prizes; Chest's timed routine then calls back ShowOpenAgain and, a second later,
 * ShowContinue. The prizes are already saved when they arrive, so this screen affects only when
 * the counters show them. Both buttons leave through Hide, which releases what has not flown,
 * removes the tiles and resets the chests. When ShopUI opens a chest, the list passed in is its
 * own earnItems, not a copy, so clearing it there empties it here too.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Shop;

/// <summary>The chest-opening screen over the shop (or the missions): one chest opens and shows its prizes.</summary>
public class OpenChestUI : GameUI
{
    /// <summary>
    /// Higher than ShopUI's 600, as this screen lies over the shop.
    /// </summary>
    public const int PanelDepth = 620;

    public ShopUI? shopUI;
    public Chest? chest1, chest2, chest3;
    public Button? btnOpenAgain, btnContinue;

    /// <summary>The open-again button's coin and diamond icons and its price.</summary>
    public Sprite? openAgainCoin, openAgainDiamond;
    public Label? openAgainPrice;

    /// <summary>1 to 3 while a chest is on show; 0 otherwise.</summary>
    public int openingChest;

    /// <summary>
    /// Kept so that Hide can release the prizes if the screen closes before Chest has sent them to
    /// the counters.
    /// </summary>
    private IReadOnlyList<ItemInShop> _prizes = [];

    public Chest? ChestOf(int order) => order switch { 1 => chest1, 2 => chest2, 3 => chest3, _ => null };

    /// <summary>Opens the chest called "chest1", "chest2" or "chest3" over <paramref name="earnItems"/>, already granted.</summary>
    public void OpenChest(string chestOrder, IReadOnlyList<ItemInShop> earnItems)
    {
        shopUI?.ShowChestInShop(false);
        SoundContronller.instane(World)?.PlayOpenBox();
        base.Show();
        // Both buttons stay away until the chest's routine offers them, at its steps 5 and 6.
        btnOpenAgain?.SetActive(false);
        btnContinue?.SetActive(false);
        var order = chestOrder switch { "chest1" => 1, "chest2" => 2, "chest3" => 3, _ => 0 };
        // Stops all three chests, not just the wanted one, so a routine left from an earlier
        // opening cannot go on and offer the buttons too early.
        for (var i = 1; i <= 3; i++)
        {
            var chest = ChestOf(i);
            chest?.Stop();
            chest?.root?.SetActive(i == order);
        }

        if (order == 0) return;
        // Set before the chest starts, because ShowOpenAgain reads it when the routine calls back.
        openingChest = order;
        _prizes = earnItems;
        ChestOf(order)?.Open(earnItems);
    }

    /// <summary>Offers the same chest again at its price: 2000 coins for chest 1, 100 or 300 diamonds for 2 and 3.</summary>
    public void ShowOpenAgain()
    {
        var coins = openingChest == 1;
        // The price comes from the same constants as the shop's own buttons. Chest 3 is the
        // fallback case, so openingChest must still be set when this runs.
        var price = openingChest switch { 1 => ShopUI.Chest1Coins, 2 => ShopUI.Chest2Diamonds, _ => ShopUI.Chest3Diamonds };
        openAgainCoin?.SetActive(coins);
        openAgainDiamond?.SetActive(!coins);
        if (openAgainPrice != null) openAgainPrice.Text = price.ToString(CultureInfo.InvariantCulture);
        btnOpenAgain?.SetActive(true);
    }

    public void ShowContinue() => btnContinue?.SetActive(true);

    public void ClickContinue()
    {
        if (!IsShown) return;
        Hide();
        shopUI?.ShowChestInShop(true);
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Buys the same chest again through its paid opening (chest 1 for coins even after a video).</summary>
    public void ClickOpenAgain()
    {
        if (!IsShown || shopUI == null) return;
        // Read before Hide, which sets openingChest back to 0; read afterwards, no case below
        // would match and nothing would be bought.
        var order = openingChest;
        Hide();
        SoundContronller.instane(World)?.PlayClick();
        switch (order)
        {
            case 1: shopUI.ClickOpenChest1ByCoin(); break;
            case 2: shopUI.ClickOpenChest2ByDiamond(); break;
            case 3: shopUI.ClickOpenChest3ByDiamond(); break;
        }

        // A purchase that goes through has shown this screen again by now, by way of
        // ShopUI.OpenChest. If it is still hidden, nothing was opened, and the shop's chests that
        // OpenChest put away must come back.
        if (!IsShown) shopUI.ShowChestInShop(true);
    }

    /// <summary>Hides everything and removes the prize tiles; prizes whose coins had not flown yet show at once.</summary>
    public override void Hide()
    {
        base.Hide();
        // Must come before DestroyEarnItem, which clears the list _prizes usually points to; the
        // other way round there would be nothing left to release. Prizes Chest has already settled
        // are skipped, so closing after the flight adds nothing more.
        shopUI?.ReleaseAll(_prizes);
        shopUI?.DestroyEarnItem();
        _prizes = [];
        for (var i = 1; i <= 3; i++)
        {
            var chest = ChestOf(i);
            chest?.Stop();
            chest?.root?.SetActive(false);
        }

        btnOpenAgain?.SetActive(false);
        btnContinue?.SetActive(false);
        openAgainCoin?.SetActive(false);
        openAgainDiamond?.SetActive(false);
        openingChest = 0;
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    /// <summary>Builds the screen on <paramref name="ui"/> with its three chests, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("OpenChest", PanelDepth));
        chest1 = MakeChest(panel, 1);
        chest2 = MakeChest(panel, 2);
        chest3 = MakeChest(panel, 3);

        // Built as a coin button for chest 1, then adapted to serve all three: the caption is
        // emptied in favour of a separate price label, and a diamond icon joins the coin one.
        btnOpenAgain = ShopUI.PriceButton(panel, ShopUI.Chest1Coins, true, ClickOpenAgain, new Vector2(-150f, 270f));
        btnOpenAgain.Name = "Open again";
        btnOpenAgain.Caption!.Text = "";
        btnOpenAgain.Add(HudStyle.NewLabel("Open again", 18f, "Open again")).LocalPosition = new Vector2(14f, -16f);
        openAgainPrice = btnOpenAgain.Add(HudStyle.NewLabel("", 24f, "Price"));
        openAgainPrice.LocalPosition = new Vector2(14f, 12f);
        // Found by the name PriceButton gives its icon; First throws if that name is changed
        // there.
        openAgainCoin = (Sprite)btnOpenAgain.Children.First(c => c.Name == "Coin");
        // Sits on the same spot as the coin icon, so ShowOpenAgain switches one on and the other
        // off.
        openAgainDiamond = btnOpenAgain.Add(new Sprite(ShapeSet.Diamond, "Diamond") { Size = new Vector2(34f, 34f), LocalPosition = new Vector2(-52f, 0f), Color = HudStyle.Sky });
        btnContinue = CardWidgets.Action(panel, "Continue", new Vector2(220f, 64f), new Vector2(150f, 270f), CardWidgets.Go, ClickContinue);
        btnContinue.Name = "Continue";
        // Puts the new chests and buttons into the closed state. It also clears the shop's
        // earnItems when shopUI is already set.
        Hide();
    }

    /// <summary>
    /// Order runs from 1 to 3, while the shared colour and name arrays start at 0. The closed and
    /// open looks are sibling panels under one root: Chest swaps the two, and this screen switches
    /// the root.
    /// </summary>
    private Chest MakeChest(Widget parent, int order)
    {
        var root = parent.Add(new Panel("Chest " + order) { Size = new Vector2(260f, 230f), LocalPosition = new Vector2(0f, 90f) });
        var color = ShopUI.ChestColors[order - 1];
        CardWidgets.Caption(root, ShopUI.ChestNames[order - 1], 34f, new Vector2(0f, 150f), CardWidgets.Gold);
        var closed = root.Add(new Panel("Closed") { Size = new Vector2(260f, 230f) });
        closed.Add(new Sprite(ShapeSet.Chest, "Body") { Anchor = Anchor.Fill, Color = color });
        var open = root.Add(new Panel("Open") { Size = new Vector2(260f, 230f) });
        open.Add(new Sprite(ShapeSet.Circle, "Glow") { Size = new Vector2(420f, 420f), LocalPosition = new Vector2(0f, -40f), Color = new Color(1f, 0.85f, 0.4f, 0.28f) });
        open.Add(new Sprite(ShapeSet.Chest, "Body") { Anchor = Anchor.Fill, Color = Lighter(color) });
        open.Add(new Sprite(ShapeSet.RoundedRect, "Lid")
        {
            Size = new Vector2(236f, 70f), LocalPosition = new Vector2(-30f, -150f), Rotation = -24f, Mode = SpriteMode.Sliced, Border = 16f, Color = color,
        });
        // The chests are components on this screen's own game object, so each needs its widgets
        // and the link back to this screen handed to it here.
        var chest = GameObject.AddComponent<Chest>();
        chest.chestOrder = order;
        chest.openChestManager = this;
        chest.root = root;
        chest.closeChest = closed;
        chest.openChest = open;
        root.SetActive(false);
        return chest;
    }

    /// <summary>
    /// Raises each colour channel by a quarter, capped at 1, and keeps the alpha. The steel chest's
    /// blue, 210 of 255 or about 0.82, would reach 1.03 and is held at 1.
    /// </summary>
    private static Color Lighter(Color c) => new(MathF.Min(1f, c.R * 1.25f), MathF.Min(1f, c.G * 1.25f), MathF.Min(1f, c.B * 1.25f), c.A);
}
