using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;

namespace Ragline.Game.Screens.Shop;

/// <summary>
/// One chest of the opening screen: it drops in and shakes, bursts open, throws its three prizes up into a row,
/// sends the coins and diamonds to the counters, then offers another opening and the way out.
/// </summary>
public class Chest : Component
{
    public const float DropSeconds = 0.4f;
    public const float ShakeSeconds = 0.3f;

    /// <summary>Where the prizes land, relative to the chest, left to right.</summary>
    public static readonly Vector2[] PrizeSpots = [new(-300f, -250f), new(0f, -280f), new(300f, -250f)];

    public int chestOrder;
    public OpenChestUI? openChestManager;

    /// <summary>The chest's place on the screen; the closed and open looks and the prizes hang from it.</summary>
    public Widget? root;
    public Widget? closeChest, openChest;

    public Routine? ieOpeningChest;

    /// <summary>The steps reached by the running opening, 0 before it starts; 6 once everything is offered.</summary>
    public int Step { get; private set; }

    public void Open(IReadOnlyList<ItemInShop> prizes)
    {
        StopCoroutine(ieOpeningChest);
        ieOpeningChest = StartCoroutine(IeOpeningChest(prizes));
    }

    public void Stop()
    {
        StopCoroutine(ieOpeningChest);
        ieOpeningChest = null;
        Step = 0;
    }

    private IEnumerator IeOpeningChest(IReadOnlyList<ItemInShop> prizes)
    {
        Step = 1;
        closeChest?.SetActive(true);
        openChest?.SetActive(false);
        yield return new WaitForSecondsRealtime(0.5f);

        Step = 2;
        if (closeChest != null)
        {
            var tweens = TweenRunner.For(World);
            var drop = tweens.Position(closeChest, new Vector2(0f, -260f), Vector2.Zero, DropSeconds);
            drop.Ease = Ease.OutBounce;
            drop.UseRealTime = true;
            drop.Restart();
            var shake = tweens.Rotation(closeChest, -9f, 9f, ShakeSeconds / 4f);
            shake.Delay = DropSeconds;
            shake.Style = TweenStyle.PingPong;
            shake.UseRealTime = true;
            shake.Restart();
            yield return new WaitForSecondsRealtime(DropSeconds + ShakeSeconds);
            shake.Stop();
            closeChest.Rotation = 0f;
        }

        Step = 3;
        closeChest?.SetActive(false);
        openChest?.SetActive(true);
        for (var k = 0; k < prizes.Count && root != null; k++)
        {
            var tile = prizes[k].BuildTile(root);
            var fly = TweenRunner.For(World).Position(tile, Vector2.Zero, PrizeSpots[k % PrizeSpots.Length], 0.2f);
            fly.UseRealTime = true;
            fly.Restart();
        }

        yield return new WaitForSecondsRealtime(1f);

        Step = 4;
        var counters = DiamondCoinUI.instance(World);
        foreach (var prize in prizes)
        {
            if (prize.settled || prize.Item_Type == Progression.Item_Shop_Type.Equipment) continue;
            prize.settled = true;
            counters?.PlaySavedEarnEffect(prize.Item_Type == Progression.Item_Shop_Type.Coin, Payout.From(World, prize.tile), prize.amount, 1f);
        }

        yield return new WaitForSecondsRealtime(1f);

        Step = 5;
        openChestManager?.ShowOpenAgain();
        yield return new WaitForSecondsRealtime(1f);

        Step = 6;
        openChestManager?.ShowContinue();
        ieOpeningChest = null;
    }
}
