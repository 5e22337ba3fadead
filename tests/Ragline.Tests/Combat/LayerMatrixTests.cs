/*
 * Applies the game's layer matrix to fresh physics worlds and reads back which pairs of layers
 * collide. The rows spell out the intended rules: weapons meet the opposing side but not their
 * holder's side or each other, and hazards meet fighters but not scenery. A change to the matrix
 * that alters one of the listed pairs fails the row that names it.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The game's layer collision matrix as applied to a physics world.</summary>
public class LayerMatrixTests : GameTest
{
    /// <summary>
    /// The last column says whether the pair collides. In the free-for-all rows, weapon layer 25
    /// passes through fighter 22 but meets fighter 23 and the player, so a fighter's weapon spares
    /// its own holder while everybody else is a target.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Hazard, GameLayers.Player, true)]
    [InlineData(GameLayers.Hazard, GameLayers.Enemy, true)]
    [InlineData(GameLayers.Hazard, GameLayers.Ground, false)]
    [InlineData(GameLayers.Hazard, GameLayers.LooseWeapon, false)]
    [InlineData(GameLayers.Hazard, GameLayers.Walls, false)]
    [InlineData(GameLayers.Hazard, GameLayers.Hazard, false)]
    [InlineData(GameLayers.Hazard, GameLayers.EnemyWeapon, false)]
    [InlineData(GameLayers.Ledge, GameLayers.Player, true)]
    [InlineData(GameLayers.Ledge, GameLayers.Ground, true)]
    [InlineData(GameLayers.Ledge, GameLayers.PlayerWeapon, false)]
    [InlineData(GameLayers.Ledge, GameLayers.EnemyWeapon, false)]
    [InlineData(GameLayers.Ledge, GameLayers.LooseWeapon, false)]
    [InlineData(GameLayers.PlayerWeapon, GameLayers.Enemy, true)]
    [InlineData(GameLayers.EnemyWeapon, GameLayers.Player, true)]
    [InlineData(GameLayers.PlayerWeapon, GameLayers.Player, false)]
    [InlineData(GameLayers.EnemyWeapon, GameLayers.Enemy, false)]
    [InlineData(GameLayers.PlayerWeapon, GameLayers.EnemyWeapon, false)]
    [InlineData(GameLayers.PlayerWeapon, GameLayers.Ground, true)]
    [InlineData(GameLayers.Player, GameLayers.Ground, true)]
    [InlineData(GameLayers.Ground, GameLayers.Ground, true)]
    [InlineData(GameLayers.Enemy, GameLayers.Walls, true)]
    [InlineData(GameLayers.PlayerWeapon, GameLayers.Walls, false)]
    [InlineData(GameLayers.Player, GameLayers.KillEdge, true)]
    [InlineData(GameLayers.SkillIgnoreGround, GameLayers.Ground, false)]
    [InlineData(GameLayers.SkillIgnoreGround, GameLayers.Enemy, true)]
    [InlineData(GameLayers.SkillInteractGround, GameLayers.Ground, true)]
    [InlineData(GameLayers.LooseWeapon, GameLayers.Player, true)]
    [InlineData(GameLayers.LooseWeapon, GameLayers.Enemy, false)]
    [InlineData(GameLayers.LooseWeapon, GameLayers.Ground, true)]
    [InlineData(GameLayers.LooseWeapon, GameLayers.PlayerWeapon, false)]
    // The tutorial's free for all: fighters 22-24 with their weapons on 25-27.
    [InlineData(22, 23, true)]
    [InlineData(22, GameLayers.Player, true)]
    [InlineData(GameLayers.PlayerWeapon, 24, true)]
    [InlineData(25, 23, true)]
    [InlineData(25, GameLayers.Player, true)]
    [InlineData(25, 22, false)]
    [InlineData(25, 26, false)]
    [InlineData(23, GameLayers.Ground, true)]
    [InlineData(23, GameLayers.Drop, false)]
    [InlineData(23, GameLayers.SkillInteractGround, true)]
    public void Apply_sets_each_pair_both_ways(int a, int b, bool collide)
    {
        var physics = PhysicsWorld.For(new World());
        LayerMatrix.Apply(physics);
        // The physics world reports whether a pair is ignored, the opposite of the column, hence
        // the negation. Both orders are asked, because a pair set one way round only would make
        // contacts depend on which collider comes first.
        Assert.Equal(!collide, physics.GetIgnoreLayerCollision(a, b));
        Assert.Equal(!collide, physics.GetIgnoreLayerCollision(b, a));
    }

    [Fact]
    public void Layers_outside_the_game_set_keep_colliding_with_everything()
    {
        var physics = PhysicsWorld.For(new World());
        LayerMatrix.Apply(physics);
        // Layer 0 stands for the layers outside the set. Apply must leave its pairs with the
        // game's layers colliding, or objects on that layer would drop through the scenery.
        foreach (var layer in LayerMatrix.GameLayerSet) Assert.False(physics.GetIgnoreLayerCollision(0, layer));
    }
}
