using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Screens.Shop;

/// <summary>
/// The shop: three chests (the first two free for a video once per cooldown, else bought; the third always
/// bought), free coins and diamonds for a video, and the prize generator the other screens share.
/// </summary>
public partial class ShopUI : MenuScreen
{
    public const float Chest1Hours = 8f, Chest2Hours = 24f;
    public const int Chest1Coins = 2000, Chest2Diamonds = 100, Chest3Diamonds = 300;
    public const int VideoCoins = 1000, VideoDiamonds = 20;

    public static readonly string[] TabNames = ["Chests", "Diamond", "Coin", "Gift"];

    public OpenChestUI? openChestUI;
    public Inventory? inventory;

    /// <summary>Prizes of the chest being opened.</summary>
    public readonly List<ItemInShop> earnItems = new(PrizesPerChest);

    /// <summary>Where "now" comes from for the chest timers; tests turn it.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <summary>The tab on show.</summary>
    public string CurrentTab { get; private set; } = TabNames[0];

    /// <summary>A video was asked for and has not answered yet.</summary>
    public bool WaitingForVideo { get; private set; }

    public static ShopUI? instance(World world) => world.Singletons.Get<ShopUI>();

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
    }

    protected override void Start()
    {
        BuildPools();
        UpdateChestTimers();
        StartCoroutine(IeChestTimers());
    }

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        panel?.Parent?.Remove(panel);
    }

    /// <summary>Opens on the chests with the counters up; the showcase behind stays quiet.</summary>
    public override void Show()
    {
        base.Show();
        ClickTab(TabNames[0]);
        ShowChestInShop(true);
        openChestUI?.Hide();
        UpdateChestTimers();
    }

    /// <summary>Shows exactly the tab called <paramref name="name"/>.</summary>
    public void ClickTab(string name)
    {
        if (Array.IndexOf(TabNames, name) < 0) return;
        CurrentTab = name;
        for (var i = 0; i < TabNames.Length; i++)
        {
            var on = TabNames[i] == name;
            if (i < tabPages.Count) tabPages[i].SetActive(on);
            if (i < tabButtons.Count) tabButtons[i].SetColors(on ? CardWidgets.Calm : CardWidgets.Quiet);
        }
    }

    public void ClickChests() => ClickTabWithSound(TabNames[0]);

    public void ClickDiamond() => ClickTabWithSound(TabNames[1]);

    public void ClickCoin() => ClickTabWithSound(TabNames[2]);

    public void ClickGift() => ClickTabWithSound(TabNames[3]);

    public void ShowChestInShop(bool on) => chestsTab?.SetActive(on && CurrentTab == TabNames[0]);

    /// <summary>Chest 1 for a video, when its cooldown is over; the time is saved once the video completes.</summary>
    public void ClickOpenChest1ByAds() => OpenByVideo(1);

    public void ClickOpenChest2ByAds() => OpenByVideo(2);

    /// <summary>Chest 1 for 2000 coins; short of them the coin counter shakes.</summary>
    public void ClickOpenChest1ByCoin()
    {
        if (!Pay(true, Chest1Coins)) return;
        OpenChest1();
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickOpenChest2ByDiamond()
    {
        if (!Pay(false, Chest2Diamonds)) return;
        OpenChest2();
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickOpenChest3ByDiamond()
    {
        if (!Pay(false, Chest3Diamonds)) return;
        OpenChest3();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>A video for 1000 coins.</summary>
    public void WatchEarnCoin() => WatchForCurrency(true);

    /// <summary>A video for 20 diamonds.</summary>
    public void WatchEarnDiamond() => WatchForCurrency(false);

    /// <summary>Spends <paramref name="price"/> coins or diamonds in one saved step; false (and a shake) when short.</summary>
    public bool Pay(bool coins, int price)
    {
        if (DiamondCoinUI.instance(World) is { } counters)
        {
            return coins ? counters.PlaySpendCoinEffect(-price) : counters.PlaySpendDiamondEffect(-price);
        }

        var balance = coins ? DataPlayer.Coin : DataPlayer.Diamond;
        if (balance < price) return false;
        if (coins) DataPlayer.Coin = balance - price;
        else DataPlayer.Diamond = balance - price;
        return true;
    }

    private void ClickTabWithSound(string name)
    {
        ClickTab(name);
        SoundContronller.instane(World)?.PlayClick();
    }

    private void OpenByVideo(int chest)
    {
        if (WaitingForVideo || IsCoolingDown(chest)) return;
        SoundContronller.instane(World)?.PlayClick();
        Video(() =>
        {
            if (IsCoolingDown(chest)) return;
            StartCooldown(chest);
            OpenChest(chest);
            UpdateChestTimers();
        });
    }

    private void WatchForCurrency(bool coins)
    {
        if (WaitingForVideo) return;
        SoundContronller.instane(World)?.PlayClick();
        Video(() =>
        {
            var from = Payout.From(World, _offerIcon ?? (coins ? coinWatchAds : diamondWatchAds));
            if (coins) Payout.Coins(World, from, VideoCoins, 1f);
            else Payout.Diamonds(World, from, VideoDiamonds);
        });
    }

    // A video that is closed early or has nothing to show grants nothing.
    private void Video(Action onCompleted)
    {
        var bridge = VEYBridge.instance(World);
        if (bridge == null) return;
        WaitingForVideo = true;
        var shown = bridge.ShowRewarded(() =>
        {
            WaitingForVideo = false;
            onCompleted();
        }, () => WaitingForVideo = false);
        if (!shown) WaitingForVideo = false;
    }
}
