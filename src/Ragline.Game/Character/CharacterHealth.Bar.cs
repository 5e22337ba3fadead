using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Game.Screens;

namespace Ragline.Game.Character;

// The small health bar and the damage numbers.
public partial class CharacterHealth
{
    /// <summary>Length of the bar's filled part at full health, in its parent's units.</summary>
    public const float BarLength = 1.9f;

    private const float BarThickness = 0.3f;

    private ShowDamage? _damageDisplay;

    /// <summary>Shows the bar only while health is above 0, sizes its filled part and raises <see cref="OnHealthChange"/>.</summary>
    public void ShowHealthBar()
    {
        hpGroup?.SetActive(currentHealth > 0f);
        if (hpBar != null)
        {
            var fill = maxHealth > 0f ? Math.Clamp(currentHealth * BarLength / maxHealth, 0f, BarLength) : 0f;
            hpBar.LocalScale = new Vector3(fill, BarThickness, 1f);
        }

        OnHealthChange?.Invoke(currentHealth, maxHealth);
    }

    /// <summary>Scales the whole bar, colours its filled part and shows it full (showcase and tutorial stickmen).</summary>
    public void SetHealthBar(float scale, Color color)
    {
        if (hpGroup != null) hpGroup.Transform.LocalScale = new Vector3(scale, scale, scale);
        hpBarColor = color;
        if (hpBar != null) hpBar.LocalScale = new Vector3(BarLength, BarThickness, 1f);
    }

    /// <summary>
    /// Where damage numbers go: the battle display of this world, found on the first hit and kept while it
    /// lives; none when the world has no display.
    /// </summary>
    public ShowDamage? DamageDisplay
    {
        get
        {
            if (_damageDisplay == null || !_damageDisplay.Exists) _damageDisplay = World.FindObjectOfType<ShowDamage>();
            return _damageDisplay;
        }
        set => _damageDisplay = value;
    }
}
