using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// The coin and diamond counters, with the earn effect (twenty pieces fly to the counter) and the spend effect.
/// An amount earned or spent is saved in one write when its effect starts; the effect only moves the number
/// shown, so a process killed half-way loses nothing and a second spend sees what the first left.
/// A newer copy replaces the older.
/// </summary>
public partial class DiamondCoinUI : GameUI
{
    public const int Pieces = 20;

    /// <summary>Above the shop, the chest opening and the spin, so their prizes are seen arriving; under the settings and the curtain.</summary>
    public const int CountersDepth = 650;

    /// <summary>Seconds a piece takes to reach its counter, after its start delay.</summary>
    public const float FlightSeconds = 0.5f;

    /// <summary>Seconds between the spend effect's steps.</summary>
    public const float SpendStepSeconds = 0.02f;

    /// <summary>Seconds after an earn effect's start when the pieces still in flight are cleared.</summary>
    public const float EarnCleanupSeconds = 1.5f;

    private const float ShakeSeconds = 0.35f;

    private readonly List<Widget> _coin = new();
    private float _coinPending;
    private float _diamondPending;
    private uint _draws;
    private long _coinShown = -1;
    private long _diamondShown = -1;
    private Routine? _cleanup;
    private Vector2Tween? _tsCoin, _tsDiamond;
    private ColorTween? _tcCoin, _tcDiamond;

    public static DiamondCoinUI? instance(World world) => world.Singletons.Get<DiamondCoinUI>();

    public Label? coinAmount;
    public Label? diamondAmount;

    /// <summary>Where flying pieces end: the counters' icons.</summary>
    public Widget? coinPosition, diamondPosition;

    /// <summary>Coins the counter shows: the saved balance less what is still on its way (or plus what is still leaving).</summary>
    public float ShownCoin => DataPlayer.Coin - _coinPending;

    public float ShownDiamond => DataPlayer.Diamond - _diamondPending;

    /// <summary>Pieces now in flight.</summary>
    public int PiecesInFlight => _coin.Count;

    /// <summary>The pieces in flight.</summary>
    public IReadOnlyList<Widget> coin => _coin;

    public int CoinShakes { get; private set; }

    public int DiamondShakes { get; private set; }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
        base.Show();
    }

    protected override void Start() => StartCoroutine(IeDisplaySoon());

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        if (panel != null) panel.Parent?.Remove(panel);
    }

    /// <summary>Builds the counters on <paramref name="ui"/> at the top right, left of a button of <paramref name="rightGap"/> pixels.</summary>
    public void Build(UiRoot ui, float rightGap)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("Currency") { Anchor = Anchor.Fill, Depth = CountersDepth });
        var plate = panel.Add(HudStyle.NewPlate("Plate", new Vector2(260f, 60f), Anchor.TopRight, new Vector2(1f, 0f),
            new Vector2(-HudStyle.Margin - rightGap, HudStyle.Margin)));
        coinPosition = plate.Add(new Sprite(ShapeSet.Coin, "CoinIcon") { Anchor = Anchor.Left, Size = new Vector2(36f, 36f), LocalPosition = new Vector2(28f, 0f), Color = HudStyle.Gold });
        coinAmount = plate.Add(Counter("Coin", HudStyle.Gold, 52f));
        diamondPosition = plate.Add(new Sprite(ShapeSet.Diamond, "DiamondIcon") { Anchor = Anchor.Left, Size = new Vector2(34f, 34f), LocalPosition = new Vector2(150f, 0f), Color = HudStyle.Sky });
        diamondAmount = plate.Add(Counter("Diamond", HudStyle.Sky, 172f));
        var runner = TweenRunner.For(World);
        _tsCoin = runner.Scale(coinAmount, new Vector2(1.3f, 1.3f), Vector2.One, ShakeSeconds);
        _tcCoin = runner.Color(coinAmount, Color.FromBytes(255, 70, 60), HudStyle.Gold, ShakeSeconds);
        _tsDiamond = runner.Scale(diamondAmount, new Vector2(1.3f, 1.3f), Vector2.One, ShakeSeconds);
        _tcDiamond = runner.Color(diamondAmount, Color.FromBytes(255, 70, 60), HudStyle.Sky, ShakeSeconds);
        foreach (var t in new Tween[] { _tsCoin, _tcCoin, _tsDiamond, _tcDiamond }) t.UseRealTime = true;
        _coinShown = _diamondShown = -1;
        Display();
        panel.SetActive(IsShown);
    }

    /// <summary>The counters show what they should now, truncated to whole numbers.</summary>
    public void Display()
    {
        var coin = (long)ShownCoin;
        var diamond = (long)ShownDiamond;
        if (coinAmount != null && coin != _coinShown) coinAmount.Text = CurrencyText.For(coin);
        if (diamondAmount != null && diamond != _diamondShown) diamondAmount.Text = CurrencyText.For(diamond);
        _coinShown = coin;
        _diamondShown = diamond;
    }

    /// <summary>The "not enough" feedback of the coin counter.</summary>
    public void ShakeCoin()
    {
        CoinShakes++;
        _tsCoin?.Restart();
        _tcCoin?.Restart();
    }

    public void ShakeDiamond()
    {
        DiamondShakes++;
        _tsDiamond?.Restart();
        _tcDiamond?.Restart();
    }

    /// <summary>Adds <paramref name="delta"/> to the saved coins and shows it.</summary>
    public void OnCoinChange(float delta)
    {
        DataPlayer.Coin += delta;
        Display();
    }

    public void OnDiamondChange(float delta)
    {
        DataPlayer.Diamond += delta;
        Display();
    }

    /// <summary>
    /// Earns <paramref name="amount"/> coins: saved at once, then shown in twenty shares as pieces fly from
    /// <paramref name="start"/> (reference pixels of the screen) to the counter, scattered by <paramref name="spread"/>.
    /// </summary>
    public void PlayEarnCoinEffect(Vector2 start, float amount, float spread) => Earn(true, start, amount, spread);

    /// <summary>As <see cref="PlayEarnCoinEffect"/> for diamonds; <paramref name="size"/> is not used and the scatter is not scaled.</summary>
    public void PlayEarnDiamondEffect(Vector2 start, float amount, int size) => Earn(false, start, amount, 1f);

    /// <summary>
    /// Spends coins (<paramref name="amount"/> is negative): refused with a shake when the balance is short,
    /// else saved at once and counted down in twenty steps 0.02 s apart. True when spent.
    /// </summary>
    public bool PlaySpendCoinEffect(float amount) => Spend(true, amount);

    public bool PlaySpendDiamondEffect(float amount) => Spend(false, amount);

    /// <summary>Removes every piece in flight and hides the top layer.</summary>
    public void DestroyCoin()
    {
        foreach (var piece in _coin) piece.Parent?.Remove(piece);
        _coin.Clear();
        TopPanelUI.instance(World)?.Hide();
    }

    /// <summary>
    /// Saves <paramref name="amount"/> now but holds it back from the counter until
    /// <see cref="PlaySavedEarnEffect"/> flies it in (or <see cref="ReleaseSaved"/> shows it): a prize paid before
    /// its animation is not lost if the game ends during it.
    /// </summary>
    public void SaveEarnAhead(bool coins, float amount)
    {
        if (float.IsFinite(amount) && amount != 0f) Commit(coins, amount);
    }

    /// <summary>The flying pieces of an amount already saved by <see cref="SaveEarnAhead"/>.</summary>
    public void PlaySavedEarnEffect(bool coins, Vector2 start, float amount, float spread)
    {
        if (float.IsFinite(amount) && amount != 0f) FlyShares(coins, start, amount, spread);
    }

    /// <summary>Shows at once an amount saved ahead whose pieces will not fly.</summary>
    public void ReleaseSaved(bool coins, float amount)
    {
        if (!float.IsFinite(amount)) return;
        if (coins) _coinPending -= amount;
        else _diamondPending -= amount;
        Display();
    }

    private void Earn(bool coins, Vector2 start, float amount, float spread)
    {
        if (!float.IsFinite(amount) || amount == 0f) return;
        Commit(coins, amount);
        FlyShares(coins, start, amount, spread);
    }

    private void FlyShares(bool coins, Vector2 start, float amount, float spread)
    {
        var share = amount / Pieces;
        var top = TopPanelUI.instance(World);
        // Shown first: the pieces' path is measured in the layer's laid-out space.
        top?.Show();
        var layer = top?.panel;
        var target = coins ? coinPosition : diamondPosition;
        for (var i = 0; i < Pieces; i++)
        {
            var a = NextInt(-100, 99);
            var b = NextInt(-100, 99);
            var scatter = coins ? new Vector2(a, b) * spread : new Vector2(a, b);
            var delay = NextInt(0, 9) / 10f;
            if (layer != null && target != null) Fly(layer, coins, start + scatter, target, delay);
            StartCoroutine(IeArrive(coins, share, delay + FlightSeconds));
        }

        StopCoroutine(_cleanup);
        _cleanup = StartCoroutine(IeCleanup());
    }

    private bool Spend(bool coins, float amount)
    {
        if (!float.IsFinite(amount) || amount >= 0f) return false;
        var balance = coins ? DataPlayer.Coin : DataPlayer.Diamond;
        if (balance + amount < 0f)
        {
            if (coins) ShakeCoin();
            else ShakeDiamond();
            return false;
        }

        Commit(coins, amount);
        for (var i = 0; i < Pieces; i++) StartCoroutine(IeArrive(coins, amount / Pieces, i * SpendStepSeconds));
        return true;
    }

    /// <summary>Saves the whole amount and holds it back from the counter until the pieces land.</summary>
    private void Commit(bool coins, float amount)
    {
        if (coins)
        {
            DataPlayer.Coin += amount;
            _coinPending += amount;
        }
        else
        {
            DataPlayer.Diamond += amount;
            _diamondPending += amount;
        }

        Display();
    }

    private IEnumerator IeArrive(bool coins, float share, float after)
    {
        if (after > 0f) yield return new WaitForSeconds(after);
        if (coins) _coinPending -= share;
        else _diamondPending -= share;
        // The last share of a run rounds the pending sum back to nothing.
        if (MathF.Abs(_coinPending) < 1e-3f) _coinPending = 0f;
        if (MathF.Abs(_diamondPending) < 1e-3f) _diamondPending = 0f;
        var sound = SoundContronller.instane(World);
        if (coins) sound?.PlayCoin();
        else sound?.PlayDiamond();
        Display();
    }

    private IEnumerator IeCleanup()
    {
        yield return new WaitForSeconds(EarnCleanupSeconds);
        _cleanup = null;
        DestroyCoin();
    }

    private void Fly(Widget layer, bool coins, Vector2 from, Widget target, float delay)
    {
        var piece = layer.Add(new Sprite(coins ? ShapeSet.Coin : ShapeSet.Diamond, coins ? "FlyingCoin" : "FlyingDiamond")
        {
            Anchor = Anchor.TopLeft,
            Size = new Vector2(30f, 30f),
            Color = coins ? HudStyle.Gold : HudStyle.Sky,
            LocalPosition = from,
        });
        _coin.Add(piece);
        var ui = layer.Root;
        var to = from;
        if (ui != null)
        {
            ui.Layout();
            if (layer.TryScreenToLocal(target.LocalToScreen(Vector2.Zero), out var local)) to = local - new Vector2(layer.LocalRect.X, layer.LocalRect.Y);
        }

        var tween = TweenRunner.For(World).Position(piece, from, to, FlightSeconds);
        tween.Delay = delay;
        tween.Ease = Ease.InQuad;
        tween.Restart();
    }

    private static Label Counter(string name, Color color, float x)
    {
        var label = HudStyle.NewLabel("0", 26f, name, color);
        label.Anchor = Anchor.Left;
        label.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = TextAlignment.Left;
        label.LocalPosition = new Vector2(x, 0f);
        return label;
    }

    private IEnumerator IeDisplaySoon()
    {
        yield return new WaitForSeconds(0.1f);
        Display();
    }

    /// <summary>
    /// Uniform whole numbers from <paramref name="min"/> to <paramref name="max"/>, both included. A sequence of its
    /// own, so the effect does not shift the world's random draws that the fight depends on.
    /// </summary>
    private int NextInt(int min, int max)
    {
        var x = ++_draws * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return min + (int)(x % (uint)(max - min + 1));
    }
}
