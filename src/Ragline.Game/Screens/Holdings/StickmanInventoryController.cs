using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// The stickman standing in the inventory in what the player wears: an ordinary player stickman spawned on an
/// unseen stand in the play plane, behind the screen's see-through preview frame, armed and dressed from saved
/// data. It exists only while shown, so no ragdoll stands about while the player fights.
/// </summary>
public class StickmanInventoryController : Component
{
    /// <summary>Per second, how quickly the main body is drawn back over the stand when the held weapon tugs it along.</summary>
    public const float HoldRate = 4f;

    /// <summary>Half the width (along the play axis) of the stand under its feet, world units.</summary>
    public const float StandHalfWidth = 3f;

    /// <summary>The frame the stickman stands in; its bottom edge is where the feet go.</summary>
    public Widget? stickPanel;

    public bool isShow;

    public CharacterInformation? stick;

    public Inventory? dataInventory;

    /// <summary>The camera that shows the preview; the main camera when not given.</summary>
    public Camera? viewCamera;

    /// <summary>Where the preview stands (feet), world position; none before the first show.</summary>
    public Vector3? originalposition;

    private GameObject? _stand;

    /// <summary>Spawns the preview in the frame and dresses it.</summary>
    public void Show()
    {
        isShow = true;
        if (stick != null) return;
        var feet = FeetPosition();
        originalposition = feet;
        _stand = new GameObject(World, "InventoryStand") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        _stand.Transform.Position = feet - new Vector3(0f, 0.5f, 0f);
        _stand.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 2f * StandHalfWidth);
        var go = World.Instantiate(BattleStickmen.Player, feet, Quaternion.Identity);
        go.Name = "InventoryStickman";
        stick = go.GetComponent<CharacterInformation>();
        stick?.characterHealth?.SetHealthBar(0f, Color.White);
        Refresh();
    }

    /// <summary>Removes the preview.</summary>
    public void Hide()
    {
        isShow = false;
        if (stick != null) Destroy(stick.GameObject);
        if (_stand != null) Destroy(_stand);
        stick = null;
        _stand = null;
    }

    /// <summary>Arms and dresses the preview with the saved weapon, hat and coat (a hat or coat of none shows as (0, 0)).</summary>
    public void Refresh()
    {
        if (stick == null || dataInventory == null) return;
        var weapon = dataInventory.EquipingWeapon;
        // A kind whose moves are not built yet is held as the sword, as in battle.
        var order = WeaponKinds.ForOrder(weapon.order) is { IsPlayable: true } ? weapon.order : WeaponKinds.Sword.Order;
        var arms = stick.characterWeaponController;
        if (arms != null && arms.Equipped != (order, weapon.level)) arms.EquipWeapon(order, weapon.level, false);

        var outfit = stick.GetComponentInChildren<CharacterOutfit>(true);
        if (outfit == null) return;
        var hat = dataInventory.EquipingHat;
        var coat = dataInventory.EquipingCoat;
        outfit.DisplayHat(hat?.order ?? 0, hat?.level ?? 0);
        outfit.DisplayCoat(coat?.order ?? 0, coat?.level ?? 0);
    }

    protected override void OnDestroy() => Hide();

    // Standing idle with a weapon in hand, a stickman creeps along the ground as the hold tugs at it; the preview
    // stays over its stand.
    protected override void FixedUpdate()
    {
        if (stick?.mainRig is not { } body || originalposition is not { } origin) return;
        var v = body.Velocity;
        body.Velocity = new Vector3(v.X, v.Y, (origin.Z - body.Position.Z) * HoldRate);
    }

    /// <summary>The play-plane point under the middle of the frame's bottom edge, as the battle camera sees it.</summary>
    private Vector3 FeetPosition()
    {
        var camera = FindCamera();
        if (stickPanel == null || camera == null) return new Vector3(0f, -3f, 6f);
        // The frame may have been switched on this very frame: lay it out before reading where it is.
        stickPanel.Root?.Layout();
        var r = stickPanel.ScreenBounds;
        var distance = -camera.Transform.Position.X;
        var p = camera.ScreenToWorldPoint(new Vector3(r.X + r.Width * 0.5f, r.Bottom - r.Height * 0.08f, distance));
        return new Vector3(0f, p.Y, p.Z);
    }

    private Camera? FindCamera() => viewCamera ??= World.FindWithTag(WorldRenderer.MainCameraTag)?.GetComponent<Camera>();
}
