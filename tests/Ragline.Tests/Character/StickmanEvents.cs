/*
 * Subscribes to four health events of one stickman on construction and appends the arguments of
 * each raise to a list that tests can assert on. It must be built before the action under test,
 * since earlier raises are not recorded. It does not unsubscribe, so one recorder keeps collecting
 * over the whole test.
 */
using System.Numerics;
using Ragline.Game.Character;

namespace Ragline.Tests.Character;

/// <summary>Records the events of one stickman in the order they are raised.</summary>
public sealed class StickmanEvents
{
    public readonly record struct Death(CharacterInformation Caller, CharacterInformation? Attacker, bool IsDieBySkill);

    public readonly record struct Hit(CharacterInformation? Attacker, float Damage, bool IsHeadShot);

    public readonly record struct PositionedHit(CharacterInformation? Attacker, float Damage, bool IsBoss, Vector3 Position);

    public StickmanEvents(CharacterInformation stickman)
    {
        var health = stickman.characterHealth;
        health.OnStickmanDie += (caller, attacker, bySkill) =>
        {
            Deaths.Add(new Death(caller, attacker, bySkill));
            Order.Add("die");
        };
        health.OnStickmanTakeDamage += (attacker, damage, headShot) =>
        {
            Hits.Add(new Hit(attacker, damage, headShot));
            Order.Add("damage");
        };
        health.OnStickmanTakeDamageGetPosition += (attacker, damage, isBoss, position) =>
        {
            PositionedHits.Add(new PositionedHit(attacker, damage, isBoss, position));
            Order.Add("position");
        };
        // Health changes go to their own list only and add nothing to Order, so their place among
        // the other events cannot be read from it.
        health.OnHealthChange += (current, max) => HealthChanges.Add((current, max));
    }

    public List<Death> Deaths { get; } = new();

    public List<Hit> Hits { get; } = new();

    public List<PositionedHit> PositionedHits { get; } = new();

    public List<(float Current, float Max)> HealthChanges { get; } = new();

    /// <summary>"die", "damage" and "position" in the order raised.</summary>
    public List<string> Order { get; } = new();
}
