using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>
/// Floating damage numbers of the battle display. Stand-in until the widget layer exists: keeps every
/// number asked for.
/// </summary>
public class ShowDamage : Component
{
    private readonly List<DamageNumber> _shown = new();

    public IReadOnlyList<DamageNumber> Shown => _shown;

    /// <summary>Called for every applied hit and every burn tick.</summary>
    public void OnTakeDamage(float damage, bool isHeadshot, bool isReflect, Vector3 worldPosition) =>
        _shown.Add(new DamageNumber(damage, isHeadshot, isReflect, worldPosition));

    public void DestroyAllShowDamage() => _shown.Clear();
}
