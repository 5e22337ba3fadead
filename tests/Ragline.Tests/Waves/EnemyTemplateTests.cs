/*
 * Instantiates each enemy template in a bare world and checks what the finished object carries:
 * name, boss flag, colour, AI controller, layer and base health. Bosses need at least twice a
 * stickman's base health, while the others must lie between 0.6 and 1.5 times it.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Waves;

/// <summary>The twelve enemy kinds as built: colour, bosses, health and brain.</summary>
public class EnemyTemplateTests : GameTest
{
    [Fact]
    public void Each_kind_is_a_stickman_in_its_colour_with_a_brain_and_kinds_4_8_and_12_are_tougher_bosses()
    {
        var world = new World(2);
        PhysicsWorld.For(world);
        for (var kind = 1; kind <= EnemyTemplates.KindCount; kind++)
        {
            // The kinds stand 5 units apart along Z, so that they are not built inside one
            // another.
            var go = world.Instantiate(EnemyTemplates.For(kind), new Vector3(0f, 0f, kind * 5f), Quaternion.Identity);
            var info = go.GetComponent<CharacterInformation>()!;
            var boss = kind is 4 or 8 or 12;

            Assert.Equal("Enemy" + kind, go.Name);
            Assert.Equal(boss, info.isBoss);
            // Kinds count from 1 but the enum values from 0, so kind 4 takes the colour of value
            // 3.
            Assert.Equal(Spawn.KindColor((Enemy_Type)(kind - 1)), info.characterRenderer!.CurrentColor);
            Assert.NotNull(go.GetComponent<AIController>());
            Assert.Equal(GameLayers.Enemy, info.layerPlayer);
            var health = info.characterHealth.baseMaxHealth;
            if (boss) Assert.True(health >= 2f * Stickman.BaseHealth, $"boss {kind} has {health}");
            // The sorcerer, a caster who stands off, is the frailest at 0.6.
            else Assert.InRange(health, 0.6f * Stickman.BaseHealth, 1.5f * Stickman.BaseHealth);
        }

        // Thirteen is the first number past the last kind and must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => EnemyTemplates.For(13));
        Assert.Equal(EnemyTemplates.All, EnemyTemplates.ForSpawner().Select(t => t!));
    }
}
