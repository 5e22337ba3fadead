using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Holdings;

// The inventory's widgets: the back button and heading at the top; on the left the see-through frame the preview
// stickman stands in, with the hat, coat and weapon slots beside it; on the right the storage grid, its page
// arrows, and the upgrade button with its badge.
public partial class InventoryUI
{
    public const int PanelDepth = 7;

    private static readonly Vector2 GridCentre = new(250f, -10f);

    public EquipmentContener? weaponSlot, hatSlot, coatSlot;

    /// <summary>The frame round the preview stickman; a tile dropped on it is worn.</summary>
    public EquipmentContener? previewZone;

    /// <summary>The storage grid's drop zone; a worn tile dropped on it comes off.</summary>
    public EquipmentContener? storageZone;

    /// <summary>The layer the tiles live in while the screen is open.</summary>
    public Widget? dragDropRoot;

    public Button? btnBack;
    public Button? btnUpgrade;

    /// <summary>The badge on the upgrade button: lit while something can be upgraded.</summary>
    public Widget? ntf_upgrade;

    private TileGrid<InventoryGroup>? grid;

    public List<InventoryGroup> groups => grid?.groups ?? [];

    public int CurrentPage => grid?.Page ?? 0;

    public int PageCount => grid?.PageCount ?? 1;

    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("Inventory") { Anchor = Anchor.Fill, Depth = PanelDepth, Modal = true });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Shade") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = new Color(0.03f, 0.04f, 0.08f, 0.5f) });
        var title = panel.Add(HudStyle.NewLabel("Inventory", 46f, "Title"));
        title.Anchor = Anchor.Top;
        title.LocalPosition = new Vector2(0f, 52f);
        btnBack = panel.Add(new Button("Back", new Vector2(150f, 60f), 28f)
        {
            Name = "Back", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnBack.SetColors(CardWidgets.Quiet);
        btnBack.Clicked += _ => ClickBack();

        var root = dragDropRoot = panel.Add(new Widget("DragDrop") { Anchor = Anchor.Fill });

        // The preview shows through this frame: a rim and a faint wash, nothing opaque.
        previewZone = root.Add(new EquipmentContener(Inventory_Contener_Type.player, "Preview") { inventoryUI = this, Size = new Vector2(300f, 420f), LocalPosition = new Vector2(-420f, 10f) });
        previewZone.Add(new Sprite(ShapeSet.RoundedRect, "Wash") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 24f, Color = Color.FromBytes(150, 196, 226, 40) });
        previewZone.Highlight = previewZone.Add(new Sprite(ShapeSet.RoundedRect, "Glow") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 24f, Color = Color.FromBytes(255, 214, 64, 70) });
        var hint = previewZone.Add(HudStyle.NewLabel("Drag gear here", 20f, "Hint", HudStyle.Dim));
        hint.Anchor = Anchor.Top;
        hint.LocalPosition = new Vector2(0f, 22f);
        var stand = previewZone.Add(new Sprite(ShapeSet.Circle, "Stand") { Size = new Vector2(200f, 22f), Anchor = Anchor.Bottom, LocalPosition = new Vector2(0f, -26f), Color = Color.FromBytes(10, 14, 24, 120) });
        stand.Depth = -1;
        if (stickmanInventoryController != null) stickmanInventoryController.stickPanel = previewZone;

        hatSlot = Slot(root, "Hat", new Vector2(-190f, -130f));
        coatSlot = Slot(root, "Coat", new Vector2(-190f, 20f));
        weaponSlot = Slot(root, "Weapon", new Vector2(-190f, 170f));

        storageZone = root.Add(new EquipmentContener(Inventory_Contener_Type.storage, "Storage")
        {
            inventoryUI = this, Size = TilePage.PageSize + new Vector2(20f, 20f), LocalPosition = GridCentre,
        });
        storageZone.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 20f, Color = Color.FromBytes(20, 26, 42, 200) });
        storageZone.Highlight = storageZone.Add(new Sprite(ShapeSet.RoundedRect, "Glow") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 20f, Color = Color.FromBytes(255, 214, 64, 50) });
        grid = new TileGrid<InventoryGroup>(root, GridCentre, i => new InventoryGroup(i));

        btnUpgrade = panel.Add(new Button("Upgrade", new Vector2(240f, 66f), 30f) { Name = "Upgrade", LocalPosition = GridCentre + new Vector2(0f, 250f) });
        btnUpgrade.SetColors(CardWidgets.Go);
        btnUpgrade.Clicked += _ => ClickUpgrade();
        ntf_upgrade = Badge(btnUpgrade);

        var help = panel.Add(HudStyle.NewLabel("Tap an item to wear it or take it off, or drag it onto the stickman.", 20f, "Help", HudStyle.Dim));
        help.LocalPosition = new Vector2(-330f, 250f);
        help.WrapWidth = 420f;
        panel.SetActive(IsShown);
    }

    /// <summary>A red dot at the top right of <paramref name="button"/>, hidden until lit.</summary>
    public static Sprite Badge(Widget button)
    {
        var badge = button.Add(new Sprite(ShapeSet.Circle, "Badge") { Size = new Vector2(26f, 26f), Anchor = Anchor.TopRight, LocalPosition = new Vector2(-4f, 4f), Color = Color.FromBytes(230, 50, 50) });
        badge.Add(HudStyle.NewLabel("!", 18f, "Mark"));
        badge.SetActive(false);
        return badge;
    }

    private EquipmentContener Slot(Widget root, string name, Vector2 at)
    {
        var slot = root.Add(new EquipmentContener(Inventory_Contener_Type.player, name + " slot") { inventoryUI = this, Size = InventoryEquiment.TileSize + new Vector2(12f, 12f), LocalPosition = at });
        slot.Add(new Sprite(ShapeSet.RoundedRect, "Empty") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 18f, Color = Color.FromBytes(30, 36, 54, 220) });
        slot.Highlight = slot.Add(new Sprite(ShapeSet.RoundedRect, "Glow") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 18f, Color = Color.FromBytes(255, 214, 64, 90) });
        var label = slot.Add(HudStyle.NewLabel(name, 18f, "Label", HudStyle.Dim));
        label.Anchor = Anchor.Top;
        label.LocalPosition = new Vector2(0f, -14f);
        return slot;
    }
}
