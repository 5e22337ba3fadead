using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// Pays coins or diamonds through the counters' flying-pieces effect when the counters exist, else straight into
/// the saved balance: a reward is never lost for want of a screen to show it on.
/// </summary>
public static class Payout
{
    public static void Coins(World world, Vector2 from, float amount, float spread)
    {
        if (DiamondCoinUI.instance(world) is { } counters) counters.PlayEarnCoinEffect(from, amount, spread);
        else if (float.IsFinite(amount)) DataPlayer.Coin += amount;
    }

    public static void Diamonds(World world, Vector2 from, float amount)
    {
        if (DiamondCoinUI.instance(world) is { } counters) counters.PlayEarnDiamondEffect(from, amount, 1);
        else if (float.IsFinite(amount)) DataPlayer.Diamond += amount;
    }

    /// <summary>
    /// Where <paramref name="widget"/> sits in the reference pixels the flying pieces start from; the middle of the
    /// screen without one.
    /// </summary>
    public static Vector2 From(World world, Widget? widget)
    {
        var layer = TopPanelUI.instance(world)?.panel;
        if (widget == null || layer == null) return new Vector2(640f, 360f);
        layer.Root?.Layout();
        return layer.TryScreenToLocal(widget.LocalToScreen(Vector2.Zero), out var local)
            ? local - new Vector2(layer.LocalRect.X, layer.LocalRect.Y)
            : new Vector2(640f, 360f);
    }
}
