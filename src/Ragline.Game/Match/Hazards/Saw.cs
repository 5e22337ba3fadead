using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// A spinning saw blade. Whatever body it touches is shoved along the blade's rim in its spin direction
/// and turned the same way; a stickman's part also takes <see cref="HitDamage"/>, which the stickman's own
/// hit gate lets through at most once per 0.1 s. The spin direction is chosen once, at random when
/// <see cref="rotateSide"/> is 0.
/// </summary>
public class Saw : Component
{
    public const float HitDamage = 15f;

    /// <summary>Share of <see cref="torqueHit"/> that becomes the shove along the rim.</summary>
    public const float PushShare = 0.25f;

    /// <summary>Volume of the bite sound.</summary>
    public const float Volume = 0.1f;

    /// <summary>The drawn blade, turned about the depth axis.</summary>
    public Transform? rotator;

    /// <summary>+1 or −1; 0 picks one at random on start.</summary>
    public int rotateSide;

    /// <summary>Degrees per second of the drawn blade.</summary>
    public float rotateSpeed = 720f;

    /// <summary>Strength of the turn given to a touched body (newton metres); a quarter of it shoves it.</summary>
    public float torqueHit = 300f;

    public AudioSource? sawAudio;
    public AudioClip? sawHitClip;

    /// <summary>Fading copies of the teeth under <see cref="rotator"/>, set lagging behind the spin on start: the blade's blur.</summary>
    public Transform[] blur = [];

    /// <summary>Degrees each blur copy lags behind the one before it.</summary>
    public float blurLag = 11f;

    /// <summary>The saw's back-and-forth path, if it has one; its one-way time is drawn from 1 to 2 s on start.</summary>
    public HazardTrack? track;

    protected override void Start()
    {
        if (rotateSide == 0) rotateSide = Random.Range(-1f, 1f) > 0f ? 1 : -1;
        sawAudio = AddComponent<AudioSource>();
        sawAudio.PlayOnAwake = false;
        sawAudio.Volume = Volume;
        for (var i = 0; i < blur.Length; i++)
            blur[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rotateSide * (i + 1) * blurLag * MathF.PI / 180f);
        track ??= GetComponent<HazardTrack>();
        if (track != null) track.duration = Random.Range(1f, 2f);
    }

    protected override void Update()
    {
        if (rotator == null) return;
        var degrees = rotateSpeed * rotateSide * Time.DeltaTime;
        rotator.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f) * rotator.Rotation);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Slice(collision)) return;
        if (sawAudio != null && sawHitClip != null && DataPlayer.Sound) sawAudio.PlayOneShot(sawHitClip);
    }

    protected override void OnCollisionStay(Collision collision) => Slice(collision);

    /// <summary>
    /// The shove a body touched with contact normal <paramref name="normal"/> (pointing from the body towards
    /// the saw) gets: along the rim's motion there, <see cref="PushShare"/> of <see cref="torqueHit"/> long.
    /// </summary>
    public Vector3 PushFor(Vector3 normal)
    {
        // The rim point is at −normal from the centre; spinning about +x by rotateSide it moves along x × (−n).
        var rim = new Vector3(0f, normal.Z, -normal.Y);
        var length = rim.Length();
        if (length < 1e-5f) return Vector3.Zero;
        return rim / length * (MathF.Sign(rotateSide) * torqueHit * PushShare);
    }

    private bool Slice(Collision collision)
    {
        var body = collision.Rigidbody;
        if (body == null || collision.ContactCount == 0) return false;
        var push = PushFor(collision.GetContact(0).Normal);
        body.AddForce(push, ForceMode.Force);
        body.AddTorque(new Vector3(MathF.Sign(rotateSide) * torqueHit, 0f, 0f), ForceMode.Force);
        var part = collision.GameObject.GetComponent<CharacterPart>();
        if (part != null && part.Enabled) part.TakeDamage(HitDamage, Damage_Type.physical_damage, null, push, false);
        return true;
    }
}
