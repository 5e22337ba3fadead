using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// The player's grenade throw: the left hand swings up and forward, and a tenth of a second later a grenade
/// leaves it in an arc towards where the stickman faces. Three grenades to start with; pickups add more.
/// </summary>
public class Skill : Component
{
    /// <summary>Grenades a stickman starts a battle with.</summary>
    public const float StartGrenades = 3f;

    /// <summary>Seconds between the swing and the grenade leaving the hand.</summary>
    public const float ReleaseDelay = 0.1f;

    /// <summary>Upward impulse of the throwing hand.</summary>
    public const float HandLift = 1000f;

    /// <summary>Forward impulse of the throwing hand per unit of <see cref="throwGrenadeMultiplier"/>.</summary>
    public const float HandSwing = 150f;

    /// <summary>Upward impulse given to the grenade.</summary>
    public const float GrenadeLift = 15f;

    public Rigidbody? handLeft;
    public CharacterRotation? rotate;
    public Template? grenadePrefab;

    /// <summary>Forward impulse of the grenade; the hand's swing scales with it.</summary>
    public float throwGrenadeMultiplier = 6f;

    public float GrenadeDamage = 40f;
    public float currentGrenade = StartGrenades;

    private static readonly WaitForSeconds Release = new(ReleaseDelay);

    private CharacterInformation? _info;

    /// <summary>The last grenade thrown, while it exists.</summary>
    public Grenade? LastGrenade { get; private set; }

    protected override void Awake()
    {
        _info = GetComponentInParent<CharacterInformation>(true);
        rotate ??= GetComponent<CharacterRotation>();
    }

    /// <summary>Throws one grenade if any are left; nothing otherwise.</summary>
    public void ThrowGrenade()
    {
        if (currentGrenade <= 0f || grenadePrefab == null) return;
        var hand = Hand;
        if (hand == null) return;
        var m = throwGrenadeMultiplier;
        var right = rotate != null && rotate.lookingRight;
        hand.AddForce(new Vector3(0f, HandLift, 0f), ForceMode.Impulse);
        hand.AddForce(new Vector3(0f, 0f, right ? -HandSwing * m : HandSwing * m), ForceMode.Impulse);
        StartCoroutine(IeThrow(right, m));
    }

    private Rigidbody? Hand => handLeft ??= GetComponent<CharacterStep>()?.leftHand;

    private IEnumerator IeThrow(bool right, float m)
    {
        yield return Release;
        var hand = Hand;
        if (hand == null || !hand.Exists || grenadePrefab == null) yield break;
        var go = World.Instantiate(grenadePrefab, hand.Position, hand.Rotation);
        var grenade = go.GetComponent<Grenade>();
        if (grenade == null)
        {
            Log.Error($"Grenade template '{grenadePrefab.Name}' has no grenade on its root.");
            Destroy(go);
            yield break;
        }

        grenade.SetBullet(100f, _info);
        currentGrenade -= 1f;
        go.Layer = GameObject.Layer;
        grenade.damage = GrenadeDamage;
        var rb = go.GetComponent<Rigidbody>();
        if (rb == null) yield break;
        rb.UseGravity = true;
        rb.AddForce(new Vector3(0f, GrenadeLift, 0f), ForceMode.Impulse);
        rb.AddForce(new Vector3(0f, 0f, right ? -m : m), ForceMode.Impulse);
        LastGrenade = grenade;
    }
}
