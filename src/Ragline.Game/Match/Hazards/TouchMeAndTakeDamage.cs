using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using System.Numerics;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// A damaging surface. A stickman that touches it takes <see cref="damage"/> at once, then, while any of
/// its parts stays on it, damage at <see cref="damage"/> × 2 per second. That steady share is owed up per
/// stickman and paid as whole points once every <see cref="PayEvery"/> seconds: paid each physics step it
/// would fall under the one-point floor and never hurt, and each refused attempt would still close the
/// stickman's hit gate to every other hitter. A payment waits while the gate is closed rather than being
/// lost. A stickman off the surface for <see cref="FreshTouchGap"/> s touches it afresh next time.
/// </summary>
public class TouchMeAndTakeDamage : Component
{
    /// <summary>Seconds between payments of the owed damage while touching.</summary>
    public const float PayEvery = 0.5f;

    /// <summary>Seconds off the surface after which a touch counts as a new one.</summary>
    public const float FreshTouchGap = 0.5f;

    public float damage = 10f;

    private struct Toucher
    {
        public CharacterInformation Who;
        public CharacterPart Part;
        public float Owed;
        public int LastStep;
        public float LastTouch;
        public bool Due;
    }

    private readonly List<Toucher> _touchers = new(8);
    private int _step;

    /// <summary>Stickmen on the surface or lately off it.</summary>
    public int TouchingCount => _touchers.Count;

    protected override void FixedUpdate()
    {
        _step++;
        for (var i = _touchers.Count - 1; i >= 0; i--)
        {
            var t = _touchers[i];
            if (Time.FixedTime - t.LastTouch > FreshTouchGap || !t.Who.Exists || !t.Who.isAlive)
            {
                _touchers[i] = _touchers[^1];
                _touchers.RemoveAt(_touchers.Count - 1);
                continue;
            }

            // A payment the hit gate held back goes in as soon as the gate opens.
            if (t.Due) Settle(ref t);
            _touchers[i] = t;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider);

    protected override void OnCollisionStay(Collision collision) => Touch(collision.Collider);

    private void Touch(Collider other)
    {
        var part = other.GetComponent<CharacterPart>();
        if (part == null || !part.Enabled) return;
        var who = part.info ?? part.GetComponentInParent<CharacterInformation>(true);
        if (who == null || !who.isAlive) return;
        var now = Time.FixedTime;
        var at = IndexOf(who);
        if (at < 0 || now - _touchers[at].LastTouch > FreshTouchGap)
        {
            var fresh = new Toucher { Who = who, Part = part, Owed = damage, LastStep = _step, LastTouch = now, Due = true };
            Settle(ref fresh);
            if (at < 0) _touchers.Add(fresh);
            else _touchers[at] = fresh;
            return;
        }

        var t = _touchers[at];
        t.LastTouch = now;
        t.Part = part;
        // Several parts on the surface in one step owe one step's share.
        if (t.LastStep != _step)
        {
            t.LastStep = _step;
            t.Owed += damage * 2f * Time.FixedDeltaTime;
        }

        if (t.Owed >= damage * 2f * PayEvery) t.Due = true;
        if (t.Due) Settle(ref t);
        _touchers[at] = t;
    }

    private static void Settle(ref Toucher t)
    {
        var paid = Pay(t.Part, t.Owed);
        if (paid <= 0f) return;
        t.Owed -= paid;
        t.Due = false;
    }

    /// <summary>Hits <paramref name="part"/> with the whole points of <paramref name="owed"/> when its gate is open; the points paid.</summary>
    private static float Pay(CharacterPart part, float owed)
    {
        var health = part.health;
        if (health == null || health.sinceDamage < CharacterPart.HitInterval) return 0f;
        var whole = MathF.Floor(owed);
        if (whole < CharacterHealth.MinimumDamage) return 0f;
        part.TakeDamage(whole, Damage_Type.physical_damage, null, Vector3.Zero, false);
        return whole;
    }

    private int IndexOf(CharacterInformation who)
    {
        for (var i = 0; i < _touchers.Count; i++)
        {
            if (ReferenceEquals(_touchers[i].Who, who)) return i;
        }

        return -1;
    }
}
