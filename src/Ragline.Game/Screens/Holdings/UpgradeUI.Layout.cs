/*
 * Builds the widget tree of the upgrade screen and runs its message and price display. Build
 * creates the widgets and wires their events: the buttons and the filter switch call the Click
 * methods, while the two drop zones hand their tiles to PutUpgrade or OnStorageTakeItem. Until
 * Build has run the widget fields are null, which is why code using them checks first. ShowMessage
 * restarts a message's age and Update turns that age into a fade, so the two share _messageAge.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Holdings;

// The upgrade screen's widgets: the close button and heading at the top; on the left the merge zone (a ring
// with the three copies on it), the price button and the message; on the right the filter switch over the
// storage grid; over everything, while a merge is shown, a blocker with the white flash and the new tile.
public partial class UpgradeUI
{
    public const int PanelDepth = 8;

    /// <summary>Seconds the message stays fully visible before it fades over as long again.</summary>
    public const float MessageSeconds = 1.6f;

    /// <summary>
    /// The price button, message and success text are placed as offsets from this point, so
    /// changing it moves the whole left column together.
    /// </summary>
    private static readonly Vector2 ZoneCentre = new(-370f, -30f);
    private static readonly Vector2 GridCentre = new(250f, 10f);

    public Button? btnClose;
    public Button? btnUpgrade;
    public Sprite? btnUpgrade_spriteGold, btnUpgrade_spriteDiamaond;
    public Label? btnUpgrade_labelConsum;
    public Label? textMessage;
    public Toggle? toggleBtnOnlyShow;
    public UpgradeContainer? upgradeZone, storageZone;

    /// <summary>Anchors of the three copies, on the ring.</summary>
    public Widget? upgradeSlot1, upgradeSlot2, upgradeSlot3;

    /// <summary>The ring the copies sit on; it spins during a merge.</summary>
    public Sprite? trCircle;

    /// <summary>Full-screen blocker shown during a merge.</summary>
    public Panel? whiteScreenParent;

    public Sprite? taWhiteScreen;

    /// <summary>The new tile that flies to its place in the grid.</summary>
    public InventoryEquiment? upgradeSuccessIE;

    /// <summary>
    /// UnPutUpgrade restores this text after ShowPrice has replaced it. The 3 is written out here
    /// and in ShowPrice, so neither text follows Equipment.CopiesPerUpgrade.
    /// </summary>
    private const string ZoneHint = "Tap or drag an item with 3 copies here";

    private Label? _successText;
    private Label? _zoneHint;
    private TileGrid<UpgradeGroup>? grid;
    /// <summary>
    /// Age of the message in unscaled seconds; float.MaxValue marks that no message is running and
    /// makes Update return at once.
    /// </summary>
    private float _messageAge = float.MaxValue;

    /// <summary>
    /// The grid's own live list, which grows as pages are made. Before Build each read gives a new
    /// empty list, so anything added to that is lost.
    /// </summary>
    public List<UpgradeGroup> groups => grid?.groups ?? [];

    public int PageCount => grid?.PageCount ?? 1;

    /// <summary>
    /// Creates the widgets but no tiles: the grid stays empty until InstantiateEquipment runs
    /// afterwards, as Show does. Each call adds another panel to the root.
    /// </summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("Upgrade") { Anchor = Anchor.Fill, Depth = PanelDepth, Modal = true });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Shade") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Color.FromBytes(12, 14, 26) });
        var title = panel.Add(HudStyle.NewLabel("Upgrade", 46f, "Title"));
        title.Anchor = Anchor.Top;
        title.LocalPosition = new Vector2(0f, 52f);
        btnClose = panel.Add(new Button("Back", new Vector2(150f, 60f), 28f)
        {
            Name = "Back", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnClose.SetColors(CardWidgets.Quiet);
        btnClose.Clicked += _ => ClickClose();

        // Without upgradeUI set, the container ignores whatever is dropped on it.
        upgradeZone = panel.Add(new UpgradeContainer(Upgrade_Contener_Type.upgrade, "Merge zone") { upgradeUI = this, Size = new Vector2(400f, 340f), LocalPosition = ZoneCentre });
        upgradeZone.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 24f, Color = Color.FromBytes(24, 30, 50, 230) });
        upgradeZone.Highlight = upgradeZone.Add(new Sprite(ShapeSet.RoundedRect, "Glow") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 24f, Color = Color.FromBytes(255, 214, 64, 60) });
        _zoneHint = upgradeZone.Add(HudStyle.NewLabel(ZoneHint, 20f, "Hint", HudStyle.Dim));
        _zoneHint.Anchor = Anchor.Top;
        _zoneHint.LocalPosition = new Vector2(0f, 20f);
        trCircle = upgradeZone.Add(new Sprite(ShapeSet.Ring, "Circle") { Size = new Vector2(250f, 250f), LocalPosition = new Vector2(0f, 14f), Color = Color.FromBytes(120, 150, 220, 90) });
        // The anchors are children of the ring, so its rotation carries the copies round. The
        // merge shrinks these positions towards the ring's centre and then puts them back for the
        // next entry.
        upgradeSlot1 = trCircle.Add(new Widget("Copy 1") { Size = InventoryEquiment.TileSize, LocalPosition = new Vector2(0f, -78f) });
        upgradeSlot2 = trCircle.Add(new Widget("Copy 2") { Size = InventoryEquiment.TileSize, LocalPosition = new Vector2(-70f, 52f) });
        upgradeSlot3 = trCircle.Add(new Widget("Copy 3") { Size = InventoryEquiment.TileSize, LocalPosition = new Vector2(70f, 52f) });

        btnUpgrade = panel.Add(new Button("Upgrade", new Vector2(260f, 70f), 28f) { Name = "Pay", LocalPosition = ZoneCentre + new Vector2(0f, 222f) });
        btnUpgrade.SetColors(CardWidgets.Go);
        btnUpgrade.Caption!.LocalPosition = new Vector2(-40f, 0f);
        // Both currency icons occupy the same spot; ShowPrice activates exactly one of them.
        btnUpgrade_spriteGold = btnUpgrade.Add(new Sprite(ShapeSet.Coin, "Gold") { Size = new Vector2(30f, 30f), LocalPosition = new Vector2(50f, 0f), Color = HudStyle.Gold });
        btnUpgrade_spriteDiamaond = btnUpgrade.Add(new Sprite(ShapeSet.Diamond, "Diamond") { Size = new Vector2(30f, 30f), LocalPosition = new Vector2(50f, 0f), Color = HudStyle.Sky });
        btnUpgrade_labelConsum = btnUpgrade.Add(HudStyle.NewLabel("", 24f, "Price", HudStyle.Gold));
        btnUpgrade_labelConsum.LocalPosition = new Vector2(96f, 0f);
        btnUpgrade.Clicked += _ => ClickUpgrade();
        btnUpgrade.SetActive(false);

        textMessage = panel.Add(HudStyle.NewLabel("", 24f, "Message", Color.FromBytes(255, 120, 110)));
        textMessage.LocalPosition = ZoneCentre + new Vector2(0f, 290f);

        // With a page of 5 × 116 by 3 × 116, the drop area is 600 by 368, a margin of 10 on each
        // side of the tiles.
        storageZone = panel.Add(new UpgradeContainer(Upgrade_Contener_Type.storage, "Storage")
        {
            upgradeUI = this, Size = TilePage.PageSize + new Vector2(20f, 20f), LocalPosition = GridCentre,
        });
        storageZone.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 20f, Color = Color.FromBytes(20, 26, 42, 220) });
        // The pages hang on the panel, not on the storage zone, and line up with it only through
        // the shared GridCentre. The factory runs when a tile first needs that page.
        grid = new TileGrid<UpgradeGroup>(panel, GridCentre, i => new UpgradeGroup(i));

        toggleBtnOnlyShow = panel.Add(new Toggle(new Vector2(76f, 38f), false, "Only upgradeable") { LocalPosition = GridCentre + new Vector2(-120f, -222f) });
        toggleBtnOnlyShow.Changed += t =>
        {
            // Acts only when switch and flag differ, as after a player's tap. The methods that set
            // the switch from code change the flag first, so the two already agree and the filter
            // is not flipped back.
            if (t.IsOn != isOnlyShowUpgradeable) ClickShowOnlyUpgradeable();
        };
        var filterText = panel.Add(HudStyle.NewLabel("Only upgradeable", 22f, "Filter"));
        filterText.LocalPosition = GridCentre + new Vector2(30f, -222f);

        whiteScreenParent = panel.Add(new Panel("Blocker") { Anchor = Anchor.Fill, Modal = true });
        taWhiteScreen = whiteScreenParent.Add(new Sprite(ShapeSet.RoundedRect, "Flash") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Color.White });
        // Starts transparent because the blocker is already active while the ring spins, and the
        // spin must stay visible beneath it until the flash.
        taWhiteScreen.Alpha = 0f;
        _successText = whiteScreenParent.Add(HudStyle.NewLabel("", 34f, "Upgraded", HudStyle.Gold));
        // The same spot as the price button, which UnPutUpgrade has hidden by the time this text
        // is filled.
        _successText.LocalPosition = ZoneCentre + new Vector2(0f, 222f);
        whiteScreenParent.SetActive(false);
        // Gives the new panel the state the screen already has, so building a hidden screen does
        // not reveal it.
        panel.SetActive(IsShown);
    }

    protected override void Update()
    {
        if (textMessage == null || _messageAge == float.MaxValue) return;
        _messageAge += Time.UnscaledDeltaTime;
        // Stays at 1 up to 1.6 s, is 0.5 at 2.4 s and 0 from 3.2 s on. Unscaled time keeps the
        // fade going while game time is slowed or stopped.
        textMessage.Alpha = Math.Clamp(2f - _messageAge / MessageSeconds, 0f, 1f);
    }

    /// <summary>
    /// A new text returns to full opacity even in the middle of a fade; an empty one stops the
    /// ageing. Only the label is touched, as SetMessage keeps the text in Message.
    /// </summary>
    private void ShowMessage(string text)
    {
        if (textMessage == null) return;
        textMessage.Text = text;
        textMessage.Alpha = 1f;
        _messageAge = text.Length == 0 ? float.MaxValue : 0f;
    }

    /// <summary>
    /// Called by PutUpgrade once the entry has passed its count and level checks, so level + 1 is a
    /// real level: an entry at level 2 reads "3 × Lv2 → 1 × Lv3". The button is revealed last, with
    /// icon and price already set; UnPutUpgrade hides it again.
    /// </summary>
    private void ShowPrice(Equipment e)
    {
        if (btnUpgrade == null) return;
        var diamonds = e.upgradeConsumType == Upgrade_Consum_Type.diamond;
        btnUpgrade_spriteGold?.SetActive(!diamonds);
        btnUpgrade_spriteDiamaond?.SetActive(diamonds);
        if (_zoneHint != null) _zoneHint.Text = $"{e.nameOfEquiment}: 3 × Lv{e.level} → 1 × Lv{e.level + 1}";
        if (btnUpgrade_labelConsum != null) btnUpgrade_labelConsum.Text = e.GetUpgradeConsum.ToString(CultureInfo.InvariantCulture);
        btnUpgrade.SetActive(true);
    }
}
