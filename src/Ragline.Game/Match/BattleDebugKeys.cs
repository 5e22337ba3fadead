using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Game.Character;

namespace Ragline.Game.Match;

/// <summary>
/// Keys for watching a whole battle before enemies fight back: N kills the current wave's living enemies,
/// F2 fells the player, R takes the revival offer without its video, Enter plays the level again once the battle has ended.
/// A developer aid: the game scene adds it only when asked for developer keys.
/// Kills go through the hit entry of a body part, as a weapon's would.
/// </summary>
public class BattleDebugKeys : Component
{
    /// <summary>More than any stickman's health, so one hit kills.</summary>
    public const float LethalDamage = 1_000_000f;

    public Key killWaveKey = Key.N;
    public Key killPlayerKey = Key.F2;
    public Key reviveKey = Key.R;
    public Key replayKey = Key.Enter;

    protected override void Update()
    {
        var battle = StickmanLamChoVui.instance(World);
        if (battle == null) return;
        var input = World.Input;
        if (input.GetKeyDown(killWaveKey)) KillWave(battle);
        if (input.GetKeyDown(killPlayerKey) && battle.player != null) Kill(battle.player, null);
        if (input.GetKeyDown(reviveKey)) battle.ingameUI?.revivalUI?.Revive();
        // Only over an ended battle still on screen: once it is left for the menus, Enter is the menus' own.
        if (input.GetKeyDown(replayKey) && battle.ingameUI?.ShownResult != null && battle.currentPlayingMap != null && battle.currentMapOrder >= 1)
        {
            if (battle.ingameUI.endGameUI is { IsShown: true } end)
            {
                end.ClickPlayAgain();
                return;
            }

            battle.ingameUI.Show();
            battle.LoadMap(battle.currentMapOrder);
        }
    }

    /// <summary>Hits every living enemy of the current wave once with a lethal blow from the player.</summary>
    public static void KillWave(StickmanLamChoVui battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var killer = battle.player is { isAlive: true } p ? p : null;
        // Deaths change the list while it is walked.
        var targets = new List<CharacterInformation>(battle.aliveEnemy);
        foreach (var enemy in targets) Kill(enemy, killer);
    }

    /// <summary>
    /// One lethal hit through the first enabled body part of <paramref name="victim"/>: ten times its maximum health,
    /// enough through any reduction, and no more, since the coins a hit bursts into are worth its damage.
    /// </summary>
    public static void Kill(CharacterInformation victim, CharacterInformation? attacker)
    {
        ArgumentNullException.ThrowIfNull(victim);
        foreach (var part in victim.Parts)
        {
            if (!part.Enabled) continue;
            var blow = MathF.Min(LethalDamage, 10f * MathF.Max(victim.characterHealth.maxHealth, 1f));
            part.TakeDamage(blow, Damage_Type.physical_damage, attacker, Vector3.Zero, false);
            return;
        }
    }
}
