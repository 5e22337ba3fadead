/*
 * Dresses the player in a hat and coat with looping effects, adds a component that triggers
 * stickman effects frame after frame, and expects no managed allocation once the battle has
 * settled. The component runs inside the world's own update, so its calls fall within the measured
 * frames. It goes in before the settling time, which lets each effect play repeatedly before
 * measuring starts.
 */
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>A worn outfit's pictures, auras and the stickmen's effects, frame after frame.</summary>
[Collection(RunsAlone.Name)]
public class SteadyOutfitTests : GameTest
{
    /// <summary>Plays every effect of every stickman, one a frame in turn.</summary>
    private sealed class EffectPlayer : Component
    {
        /// <summary>
        /// Raised before use, so the first update plays case 1 and case 0 comes round on the
        /// twelfth.
        /// </summary>
        private int _frame;

        protected override void Update()
        {
            var battle = Ragline.Game.Match.StickmanLamChoVui.instance(World)!;
            _frame++;
            foreach (var stickman in battle.aliveEnemy) Play(stickman.Particles!, _frame);
            // The player may be absent, as during the delay after a load, and the pattern skips
            // both a missing player and missing particles.
            if (battle.player?.Particles is { } own) Play(own, _frame);
        }

        private static void Play(CharacterParticles p, int frame)
        {
            var at = p.Transform.Position;
            // Stickmen share the frame number, so they all play the same effect at once and twelve
            // frames go through the whole set. Case 9 starts an effect that case 10 stops one
            // frame later; the last case plays three together.
            switch (frame % 12)
            {
                case 0: p.PlayTakeDamageEffect(at, new System.Numerics.Vector3(0f, 1f, 1f)); break;
                case 1: p.PlayFalloutEffect(at, new System.Numerics.Vector3(30f, 0f, 0f)); break;
                case 2: p.PlayJumpEffect(at); break;
                case 3: p.PlayHealthEffect(at); break;
                case 4: p.PlayFreezeEffect(at); break;
                case 5: p.PlayStunEffect(1f); break;
                case 6: p.PlayIgniteEffect(); break;
                case 7: p.PlayRevivalEffect(); break;
                case 8: p.PlayCounterDamageEffect(); break;
                case 9: p.PlayImmoEffect(); break;
                case 10: p.StopImmoEffect(); break;
                default: p.PlaySkill2AxeEffect(); p.PlaySkill3BladeEffect(); p.PlayPunchEffect(at, at + System.Numerics.Vector3.UnitZ); break;
            }
        }
    }

    [Fact]
    public void A_battle_in_a_burning_coat_with_every_effect_playing_allocates_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 6), withUi: true);
        var inventory = f.Battle.dataInventory!;
        // Wizard Hat Lv3 and Flame Robe Lv3: both carry a looping haze, and the robe burns whoever comes near.
        inventory.EquipingHat = inventory.hats[15];
        inventory.EquipingCoat = inventory.coats[15];
        f.LoadLevel(1);
        f.WaitForPlayer();
        new GameObject(f.World, "Effects").AddComponent<EffectPlayer>();
        f.Seconds(6f);
        foreach (var enemy in f.Battle.aliveEnemy) enemy.GetComponent<Ragline.Game.Control.AIController>()!.Enabled = false;
        f.Seconds(3f);
        // Confirms that the coat is really worn at kind 4, level 3; a bare player would make the
        // zero below meaningless.
        Assert.Equal((4, 3), f.Player.GetComponent<CharacterOutfit>()!.DisplayedCoat);

        Assert.Equal(0, f.SteadyAllocation());
    }
}
