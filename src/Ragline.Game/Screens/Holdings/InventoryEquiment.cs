using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// One equipment tile of the inventory or the upgrade screen: the item's picture on its rarity frame, its level
/// and count. A tap (or Enter on the focus ring) acts on it, a drag carries it to a drop zone.
/// </summary>
public sealed class InventoryEquiment : DragButton
{
    public static readonly Vector2 TileSize = new(104f, 104f);

    private static readonly Color EquippedMark = Color.FromBytes(255, 214, 64);

    public readonly Sprite image;
    public readonly Sprite bg;
    public readonly Label level;
    public readonly Label amount;
    public readonly Label caption;
    private readonly Sprite _mark;
    private readonly Sprite _chip;

    public Equipment equipment;
    public Equiment_Type type;
    public InventoryUI? inventoryUI;
    public UpgradeUI? upgradeUI;

    /// <summary>One of the three copies shown in the upgrade zone.</summary>
    public bool isInGpgradeZone;

    private bool _isEquiping;

    public InventoryEquiment(Equipment entry) : base(entry?.ToString() ?? "")
    {
        ArgumentNullException.ThrowIfNull(entry);
        equipment = entry;
        type = entry.equiment_Type;
        Size = TileSize;
        bg = Add(new Sprite(ShapeSet.RoundedRect, "Frame") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 16f, Color = GearIcons.Frame(entry.qualityOfEquipment) });
        Target = bg;
        SetColors(GearIcons.Frame(entry.qualityOfEquipment));
        Add(new Sprite(ShapeSet.RoundedRect, "Well") { Size = new Vector2(88f, 66f), LocalPosition = new Vector2(0f, -8f), Mode = SpriteMode.Sliced, Border = 12f, Color = Color.FromBytes(16, 20, 32, 150) });
        image = Add(new Sprite(GearIcons.For(entry), "Picture") { Size = new Vector2(58f, 58f), LocalPosition = new Vector2(0f, -10f), Color = GearIcons.Tint(entry) });
        caption = Add(HudStyle.NewLabel(entry.nameOfEquiment, 14f, "Name"));
        caption.LocalPosition = new Vector2(0f, -40f);
        level = Add(HudStyle.NewLabel(LevelText(entry), 18f, "Level", HudStyle.Gold));
        level.LocalPosition = new Vector2(0f, 36f);
        // The count sits on a chip over the top-right corner, clear of the name.
        _chip = Add(new Sprite(ShapeSet.RoundedRect, "Chip")
        {
            Size = new Vector2(42f, 26f), Anchor = Anchor.TopRight, LocalPosition = new Vector2(-2f, 2f), Mode = SpriteMode.Sliced, Border = 12f, Color = Color.FromBytes(20, 24, 36, 235),
        });
        amount = _chip.Add(new Label("x" + entry.Amount, 17f, "Amount") { Effect = TextEffect.Shadow });
        _mark = Add(new Sprite(ShapeSet.Star, "Equipped") { Size = new Vector2(30f, 30f), Anchor = Anchor.TopLeft, LocalPosition = new Vector2(14f, 14f), Color = EquippedMark });
        _mark.SetActive(false);
        Clicked += _ => ClickThis();
    }

    /// <summary>Marked as the one worn: a gold ring round it.</summary>
    public bool isEquiping
    {
        get => _isEquiping;
        set
        {
            _isEquiping = value;
            _mark.SetActive(value);
        }
    }

    /// <summary>"Lv" + level.</summary>
    public static string LevelText(Equipment e) => "Lv" + e.level;

    /// <summary>Shows or hides the count chip.</summary>
    public void ShowCount(bool on) => _chip.SetActive(on);

    /// <summary>Shows a count other than the saved one (the merge shows the new copy arriving).</summary>
    public void ShowAmount(int count) => amount.Text = "x" + count;

    /// <summary>
    /// On the inventory: the equipped tile comes off, another goes on (with a click). On the upgrade screen: a
    /// copy in the zone empties it, another tile is put in (with a click).
    /// </summary>
    public void ClickThis()
    {
        if (upgradeUI != null)
        {
            if (isInGpgradeZone)
            {
                upgradeUI.UnPutUpgrade();
                return;
            }

            upgradeUI.PutUpgrade(this);
            SoundContronller.instane(upgradeUI.World)?.PlayClick();
            return;
        }

        if (inventoryUI == null) return;
        if (isEquiping)
        {
            inventoryUI.UnEquip(this);
            return;
        }

        inventoryUI.Equip(this);
        SoundContronller.instane(inventoryUI.World)?.PlayClick();
    }
}
