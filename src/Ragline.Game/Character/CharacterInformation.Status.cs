using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;

namespace Ragline.Game.Character;

// Timed states: immortality, stun, freeze, healing and revival.
public partial class CharacterInformation
{
    private static readonly Vector3 HeadRest = new(0f, -0.54f, 0f);
    private static readonly Vector3 HeadWobbleFrom = new(0f, -0.54f, -0.3f);
    private static readonly Vector3 HeadWobbleTo = new(0f, -0.54f, 0.3f);

    /// <summary>Seconds for one sweep of the stunned head from one side to the other.</summary>
    private const float HeadWobbleSweep = 0.2f;

    private readonly List<float> _stunEnds = new(2);
    private bool _headWobble;
    private float _headWobbleTime;

    /// <summary>Hits are ignored for <paramref name="duration"/> seconds of scaled time; restarts a running one.</summary>
    public void Immortal(float duration)
    {
        StopCoroutine(cImmo);
        cImmo = StartCoroutine(IeImmortal(duration));
    }

    private IEnumerator IeImmortal(float duration)
    {
        Particles?.PlayImmoEffect();
        characterHealth.CanTakeDamage = false;
        yield return new WaitForSeconds(duration);
        Particles?.StopImmoEffect();
        characterHealth.CanTakeDamage = true;
    }

    /// <summary>
    /// Stuns for <paramref name="time"/> seconds of scaled time. A second stun starts its own countdown;
    /// the first to end clears the stun.
    /// </summary>
    public void Stun(float time)
    {
        if (!isAlive) return;
        _headWobble = true;
        _headWobbleTime = 0f;
        isStun = true;
        Particles?.PlayStunEffect(time);
        // A countdown per stun, on the scaled frame clock: stuns come with hits and start no routine.
        _stunEnds.Add(Time.FrameTime + time);
    }

    /// <summary>In the frame phase: a countdown that has ended clears the stun.</summary>
    private void EndStuns()
    {
        var ended = false;
        for (var i = _stunEnds.Count - 1; i >= 0; i--)
        {
            if (Time.FrameTime < _stunEnds[i]) continue;
            _stunEnds.RemoveAt(i);
            ended = true;
        }

        if (!ended) return;
        isStun = false;
        _headWobble = false;
        if (renderHead != null) renderHead.LocalPosition = HeadRest;
    }

    private void WobbleHead(float dt)
    {
        if (!_headWobble || renderHead == null) return;
        _headWobbleTime += dt;
        // Back and forth between the two ends, one sweep each way.
        var phase = _headWobbleTime / HeadWobbleSweep % 2f;
        var t = phase <= 1f ? phase : 2f - phase;
        renderHead.LocalPosition = Vector3.Lerp(HeadWobbleFrom, HeadWobbleTo, t);
    }

    /// <summary>Makes every body kinematic and switches its colliders per <paramref name="enableCollider"/>.</summary>
    public void Freeze(bool enableCollider)
    {
        freeze = true;
        foreach (var rb in rigidbodies) rb.IsKinematic = true;
        foreach (var c in _bodyColliders) c.Enabled = enableCollider;
    }

    /// <summary>Makes every body dynamic again with its colliders on.</summary>
    public void DeFreeze()
    {
        freeze = false;
        foreach (var rb in rigidbodies) rb.IsKinematic = false;
        foreach (var c in _bodyColliders) c.Enabled = true;
    }

    /// <summary>Heals up to the maximum; amounts of 1 or less are ignored.</summary>
    public void Heal(float heal)
    {
        if (heal <= 1f) return;
        Particles?.PlayHealthEffect(MainPosition);
        characterHealth.HealStickman(heal);
    }

    /// <summary>
    /// Brings a dead stickman back at full health after <paramref name="delay"/> seconds of scaled time,
    /// without renewing spawn protection.
    /// </summary>
    public void Revival(float delay)
    {
        Particles?.PlayRevivalEffect();
        StartCoroutine(IeRevival(delay));
    }

    private IEnumerator IeRevival(float delay)
    {
        yield return new WaitForSeconds(delay);
        isAlive = true;
        characterHealth.currentHealth = characterHealth.maxHealth;
        characterHealth.ShowHealthBar();
        foreach (var part in _parts) part.Enabled = true;
        SetLayerPlayer(layerPlayer);
        foreach (var c in cols) c.CollisionGroup = 0;
        // Switching the weapon user off and on again gives back the weapon body it dropped on death.
        var weapon = EnableCharWeapon;
        if (weapon != null)
        {
            weapon.Enabled = false;
            weapon.Enabled = true;
        }

        isFallen = 0f;
    }
}
