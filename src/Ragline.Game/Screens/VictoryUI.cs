using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;
using Ragline.Game.Screens.Shop;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// The lucky spin after a battle: a highlight jumps across a row of prizes drawn for the level and stops on one,
/// which is paid; more spins over the same prizes can be had for a video each.
/// </summary>
public class VictoryUI : GameUI
{
    public const int PanelDepth = 120;
    public const int SlotCount = 5;
    public const int Jumps = 30;
    public const float JumpSeconds = 0.1f;
    public const float ColorSeconds = 0.5f;

    public ShopUI? shopUI;
    public EndGameUI? endGameUI;

    public readonly List<Widget> slots = new(SlotCount);
    public Sprite? runSquare;
    public ColorTween? runSquareColor;
    public FloatTween? runSquareAlpha;
    public Button? btnSpinAgain, btnContinue;

    /// <summary>The prizes on show, one per slot.</summary>
    public readonly List<ItemInShop> iiss = new(SlotCount);

    public Routine? ieStartSpin;

    /// <summary>The slot the spin stops on.</summary>
    public int random;

    public bool isWin;
    public int currentLevel;

    /// <summary>Multiplier odds of the prizes: single up to x1, double up to x1 + x2 (always 100: never triple).</summary>
    public int x1, x2;

    /// <summary>Spins that paid a prize since <see cref="Show(bool)"/>.</summary>
    public int SpinsPaid { get; private set; }

    public bool WaitingForVideo { get; private set; }

    /// <summary>The chest draw and multiplier odds of level <paramref name="level"/>'s prizes.</summary>
    public static (int Chest, int X1, int X2) Odds(int level)
    {
        var band = Math.Clamp((level - 1) / 15, 0, 2);
        var step = level - 15 * band;
        var shift = step * (4f / 3f);
        return (band + 1, (int)MathF.Round(80f - shift), (int)MathF.Round(20f + shift));
    }

    public void Show(bool isWin)
    {
        this.isWin = isWin;
        Show();
        InstantiateItem();
        SpinsPaid = 0;
        StartSpin();
        DiamondCoinUI.instance(World)?.Show();
    }

    /// <summary>Draws a new prize for every slot from the level's chest.</summary>
    public void InstantiateItem()
    {
        foreach (var item in iiss) item.tile?.Parent?.Remove(item.tile);
        iiss.Clear();
        currentLevel = Math.Clamp(StickmanLamChoVui.instance(World)?.currentMapOrder ?? 1, 1, 45);
        var (chest, oddsSingle, oddsDouble) = Odds(currentLevel);
        (x1, x2) = (oddsSingle, oddsDouble);
        for (var i = 0; i < SlotCount; i++)
        {
            var item = shopUI?.RandomItem(chest, x1, x2) ?? ItemInShop.Coin(250, 1);
            iiss.Add(item);
            if (i < slots.Count) item.BuildTile(slots[i]);
        }
    }

    /// <summary>Another spin over the same prizes, after a finished video.</summary>
    public void ClickSpinAgain()
    {
        if (!IsShown || WaitingForVideo || ieStartSpin != null) return;
        SoundContronller.instane(World)?.PlayClick();
        var bridge = VEYBridge.instance(World);
        if (bridge == null) return;
        WaitingForVideo = true;
        var shown = bridge.ShowRewarded(() =>
        {
            WaitingForVideo = false;
            if (IsShown) StartSpin();
        }, () => WaitingForVideo = false);
        if (!shown) WaitingForVideo = false;
    }

    /// <summary>Back to the end panel, which now offers replay, next and home.</summary>
    public void ClickContinue()
    {
        if (!IsShown || ieStartSpin != null) return;
        Hide();
        endGameUI?.AfterSpin();
        SoundContronller.instane(World)?.PlayClick();
    }

    public override void Hide()
    {
        base.Hide();
        StopCoroutine(ieStartSpin);
        ieStartSpin = null;
        runSquare?.SetActive(false);
        runSquareAlpha?.Stop();
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void StartSpin()
    {
        StopCoroutine(ieStartSpin);
        ieStartSpin = StartCoroutine(IeStartSpin());
    }

    // The prize is chosen and saved when the spin starts, so closing the game during it loses nothing; the
    // highlight's last jump lands on it.
    private IEnumerator IeStartSpin()
    {
        random = World.SideRandom.Range(0, SlotCount - 1);
        var prize = random < iiss.Count ? iiss[random] : null;
        if (prize != null) Grant(prize);
        TopPanelUI.instance(World)?.Show();
        runSquareAlpha?.Stop();
        if (runSquare != null) runSquare.Alpha = 1f;
        btnSpinAgain?.SetActive(false);
        btnContinue?.SetActive(false);
        runSquare?.SetActive(true);
        for (var i = 0; i < Jumps; i++)
        {
            SoundContronller.instane(World)?.PlaySpin();
            MoveHighlight(i == Jumps - 1 ? random : World.SideRandom.Range(0, SlotCount - 1));
            yield return new WaitForSecondsRealtime(JumpSeconds);
        }

        runSquareColor?.Restart();
        yield return new WaitForSecondsRealtime(ColorSeconds);
        runSquareAlpha?.Restart();
        if (prize != null) FlyIn(prize);
        yield return new WaitForSecondsRealtime(1f);
        TopPanelUI.instance(World)?.Hide();
        btnSpinAgain?.SetActive(true);
        yield return new WaitForSecondsRealtime(2f);
        btnContinue?.SetActive(true);
        ieStartSpin = null;
    }

    private void Grant(ItemInShop prize)
    {
        SpinsPaid++;
        prize.settled = false;
        if (shopUI != null)
        {
            shopUI.Grant(prize);
            return;
        }

        if (prize.Item_Type == Item_Shop_Type.Coin) DataPlayer.Coin += prize.amount;
        else if (prize.Item_Type == Item_Shop_Type.Diamond) DataPlayer.Diamond += prize.amount;
        prize.settled = true;
    }

    private void FlyIn(ItemInShop prize)
    {
        if (prize.settled || prize.Item_Type == Item_Shop_Type.Equipment) return;
        prize.settled = true;
        DiamondCoinUI.instance(World)?.PlaySavedEarnEffect(prize.Item_Type == Item_Shop_Type.Coin, Payout.From(World, prize.tile), prize.amount, 1f);
    }

    private void MoveHighlight(int slot)
    {
        if (runSquare == null || slot >= slots.Count) return;
        runSquare.LocalPosition = slots[slot].LocalPosition;
    }

    /// <summary>Builds the screen on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("Spin", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(1080f, 470f), new Vector2(0f, 20f));
        CardWidgets.Caption(card, "Lucky spin", 48f, new Vector2(0f, -186f), CardWidgets.Gold);
        runSquare = card.Add(new Sprite(ShapeSet.RoundedRect, "Highlight")
        {
            Size = ItemInShop.TileSize + new Vector2(30f, 30f), Mode = SpriteMode.Sliced, Border = 22f, Color = Color.White,
        });
        runSquareColor = TweenRunner.For(World).Color(runSquare, Color.White, CardWidgets.Gold, ColorSeconds);
        runSquareColor.UseRealTime = true;
        runSquareAlpha = TweenRunner.For(World).Alpha(runSquare, 1f, 0.3f, 0.25f);
        runSquareAlpha.Style = TweenStyle.PingPong;
        runSquareAlpha.UseRealTime = true;
        slots.Clear();
        for (var i = 0; i < SlotCount; i++)
        {
            slots.Add(card.Add(new Panel("Slot " + (i + 1)) { Size = ItemInShop.TileSize, LocalPosition = new Vector2((i - (SlotCount - 1) * 0.5f) * 196f, -10f) }));
        }

        btnSpinAgain = CardWidgets.Action(card, "Spin again", new Vector2(240f, 70f), new Vector2(-150f, 165f), CardWidgets.Gold, ClickSpinAgain);
        btnSpinAgain.Name = "Spin again";
        btnSpinAgain.Caption!.LocalPosition = new Vector2(0f, -9f);
        btnSpinAgain.Add(HudStyle.NewLabel("watch a video", 16f, "Video")).LocalPosition = new Vector2(0f, 20f);
        btnContinue = CardWidgets.Action(card, "Continue", new Vector2(240f, 70f), new Vector2(150f, 165f), CardWidgets.Go, ClickContinue);
        btnContinue.Name = "Continue";
        Hide();
    }
}
