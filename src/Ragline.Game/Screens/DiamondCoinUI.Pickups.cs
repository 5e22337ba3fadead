using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Match;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// A coin or diamond picked up in the arena flies from where it lay to its counter. The pieces in flight are
// kept in a fixed pool of sprites, made once, and moved by hand: a battle full of pickups makes nothing new.
public partial class DiamondCoinUI
{
    /// <summary>Most pickups in flight at once; one more lands the oldest at once.</summary>
    public const int PickupFlights = 24;

    private static readonly Vector2 PickupSize = new(34f, 34f);

    private readonly PickupFlight[] _flights = new PickupFlight[PickupFlights];
    private int _flightsMade;

    /// <summary>Pickups now flying to a counter.</summary>
    public int PickupsInFlight
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _flightsMade; i++)
            {
                if (_flights[i].Active) n++;
            }

            return n;
        }
    }

    /// <summary>
    /// Shows <paramref name="amount"/> coins (or diamonds) picked up at <paramref name="worldPosition"/> flying to
    /// their counter; called before the amount is saved, which the counter then shows as the piece lands.
    /// Without a battle view or a widget layer nothing flies and the counter shows the saved balance at once.
    /// </summary>
    public void PlayPickupEffect(bool coins, Vector3 worldPosition, float amount)
    {
        if (!float.IsFinite(amount) || amount == 0f || panel == null) return;
        var target = coins ? coinPosition : diamondPosition;
        var camera = StickmanLamChoVui.instance(World)?.mainCamera;
        if (target == null || camera == null || panel.Root is not { } ui) return;
        ui.Layout();
        var origin = new Vector2(panel.LocalRect.X, panel.LocalRect.Y);
        var seen = camera.WorldToScreenPoint(worldPosition);
        if (!panel.TryScreenToLocal(new Vector2(seen.X, seen.Y), out var from)) return;
        if (!panel.TryScreenToLocal(target.LocalToScreen(Vector2.Zero), out var to)) return;

        var slot = FreeFlight();
        ref var f = ref _flights[slot];
        f.Coins = coins;
        f.Share = amount;
        f.From = from - origin;
        f.To = to - origin;
        f.Age = 0f;
        f.Active = true;
        f.Piece!.Shape = coins ? ShapeSet.Coin : ShapeSet.Diamond;
        f.Piece.Color = coins ? HudStyle.Gold : HudStyle.Sky;
        f.Piece.LocalPosition = f.From;
        f.Piece.SetActive(true);
        if (coins) _coinPending += amount;
        else _diamondPending += amount;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _flightsMade; i++)
        {
            ref var f = ref _flights[i];
            if (!f.Active) continue;
            f.Age += dt;
            var t = Math.Clamp(f.Age / FlightSeconds, 0f, 1f);
            // Quick off the ground, slowing into the counter, on a little arc.
            var eased = 1f - (1f - t) * (1f - t);
            f.Piece!.LocalPosition = Vector2.Lerp(f.From, f.To, eased) + new Vector2(0f, -80f * MathF.Sin(MathF.PI * t));
            if (t >= 1f) Land(i);
        }
    }

    private int FreeFlight()
    {
        for (var i = 0; i < _flightsMade; i++)
        {
            if (!_flights[i].Active) return i;
        }

        if (_flightsMade < PickupFlights)
        {
            var piece = panel!.Add(new Sprite(ShapeSet.Coin, "PickedUp") { Anchor = Anchor.TopLeft, Size = PickupSize });
            piece.SetActive(false);
            _flights[_flightsMade].Piece = piece;
            return _flightsMade++;
        }

        // Every sprite is flying: the one furthest along lands now.
        var oldest = 0;
        for (var i = 1; i < _flightsMade; i++)
        {
            if (_flights[i].Age > _flights[oldest].Age) oldest = i;
        }

        Land(oldest);
        return oldest;
    }

    private void Land(int slot)
    {
        ref var f = ref _flights[slot];
        f.Active = false;
        f.Piece?.SetActive(false);
        if (f.Coins) _coinPending -= f.Share;
        else _diamondPending -= f.Share;
        if (MathF.Abs(_coinPending) < 1e-3f) _coinPending = 0f;
        if (MathF.Abs(_diamondPending) < 1e-3f) _diamondPending = 0f;
        // The saved balance change sounded at the touch; the landing only moves the number.
        Display();
    }

    private struct PickupFlight
    {
        public Sprite? Piece;
        public Vector2 From;
        public Vector2 To;
        public float Age;
        public float Share;
        public bool Coins;
        public bool Active;
    }
}
