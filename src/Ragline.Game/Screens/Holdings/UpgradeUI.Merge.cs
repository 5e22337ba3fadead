using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

// The merge as the player sees it, after the counts have been saved: the ring spins the three copies into its
// middle, a white flash, the new tile in the middle, then flying to its place in the grid.
public partial class UpgradeUI
{
    /// <summary>Seconds the ring spins the copies together.</summary>
    public const float SpinSeconds = 1f;

    /// <summary>Seconds of the white flash.</summary>
    public const float FlashSeconds = 0.4f;

    /// <summary>Seconds the new tile stays in the middle after the flash.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Seconds the new tile takes to fly to the grid.</summary>
    public const float FlySeconds = 0.5f;

    /// <summary>Seconds the new tile rests in the grid before the screen takes input again.</summary>
    public const float RestSeconds = 3f;

    private Routine? _merge;

    private IEnumerator IEOnUpgrade(Equipment e, Equipment next)
    {
        SoundContronller.instane(World)?.PlayUpgrade();
        whiteScreenParent?.SetActive(true);
        var copies = new[] { ieCloneSlot1, ieCloneSlot2, ieCloneSlot3 };
        var starts = new Vector2[copies.Length];
        for (var i = 0; i < copies.Length; i++) starts[i] = copies[i]?.Parent?.LocalPosition ?? default;
        for (var t = 0f; t < SpinSeconds; t += Time.DeltaTime)
        {
            var k = t / SpinSeconds;
            if (trCircle != null) trCircle.Rotation = 720f * k * k;
            for (var i = 0; i < copies.Length; i++)
            {
                if (copies[i]?.Parent is { } anchor) anchor.LocalPosition = starts[i] * (1f - k);
            }

            yield return null;
        }

        if (trCircle != null) trCircle.Rotation = 0f;
        for (var i = 0; i < copies.Length; i++)
        {
            if (copies[i]?.Parent is { } anchor) anchor.LocalPosition = starts[i];
        }

        UnPutUpgrade();
        NotShowOnlyUpgradeable();
        InstantiateEquipment();
        var arrived = storageEquiments.Find(tile => ReferenceEquals(tile.equipment, next));
        arrived?.ShowAmount(next.Amount - 1);
        if (arrived != null) ShowPageOf(arrived);
        var flying = upgradeSuccessIE = new InventoryEquiment(next) { Draggable = false };
        flying.ShowAmount(1);
        var from = whiteScreenParent != null && upgradeZone != null && whiteScreenParent.TryScreenToLocal(Centre(upgradeZone), out var f) ? f : Vector2.Zero;
        whiteScreenParent?.Add(flying);
        flying.LocalPosition = from;
        flying.Scale = new Vector2(1.6f, 1.6f);
        if (_successText != null) _successText.Text = $"{next.nameOfEquiment} reached Lv{next.level}!";
        for (var t = 0f; t < FlashSeconds; t += Time.DeltaTime)
        {
            if (taWhiteScreen != null) taWhiteScreen.Alpha = 1f - t / FlashSeconds;
            yield return null;
        }

        if (taWhiteScreen != null) taWhiteScreen.Alpha = 0f;
        yield return new WaitForSeconds(ShowSeconds);

        var to = arrived != null && whiteScreenParent != null && whiteScreenParent.TryScreenToLocal(Centre(arrived), out var p) ? p : from;
        for (var t = 0f; t < FlySeconds; t += Time.DeltaTime)
        {
            var k = t / FlySeconds;
            flying.LocalPosition = Vector2.Lerp(from, to, k);
            var s = 1.6f - 0.6f * k;
            flying.Scale = new Vector2(s, s);
            yield return null;
        }

        flying.LocalPosition = to;
        flying.Scale = Vector2.One;
        yield return new WaitForSeconds(RestSeconds);

        flying.Parent?.Remove(flying);
        upgradeSuccessIE = null;
        if (_successText != null) _successText.Text = "";
        arrived?.ShowAmount(next.Amount);
        whiteScreenParent?.SetActive(false);
        NotificationUI.instance(World)?.CheckNotificationUpgrade();
        _merge = null;
    }

    private void ShowPageOf(InventoryEquiment tile)
    {
        var index = storageEquiments.IndexOf(tile);
        if (index >= 0) grid?.ShowPage(index / TilePage.SlotsPerPage);
    }

    private static Vector2 Centre(Widget w)
    {
        var r = w.ScreenBounds;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }
}
