/*
 * Builds the wall frame around a camera's view and checks its boxes against sizes worked out from
 * the view's half height, its aspect and the physics speed cap. Each test assigns the camera
 * before building, since the frame takes its measurements from it. Wall faces are mostly compared
 * in the frame's local axes through Box, while the kill edge's height and ends are also checked in
 * world space, where the frame's own position counts.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Game.Match;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>The invisible wall frame sized from the camera's view.</summary>
public class WallFrameTests : GameTest
{
    [Fact]
    public void A_view_of_half_height_five_keeps_the_inner_faces_where_the_view_puts_them()
    {
        var scene = new MapScene(halfHeight: 5f);
        var edge = scene.Add<CreateEdge>("InvisibleWall");
        edge.mainCamera = scene.Camera;

        edge.CreateInvisibleWall();

        var w = 5f * scene.Camera.Aspect;
        // Six fixed steps of 0.02 s at the default cap of 100 units/s: 12, above the least thickness of 4.
        const float t = 12f;
        Assert.Equal(5f, edge.screenSize.Y, 4);
        Assert.Equal(w, edge.screenSize.X, 3);
        Assert.Equal(t, edge.Thickness, 4);

        // Side walls from 1.5 half heights below the centre line to the top wall's outer face, 6.25 + 12.
        var (right, left) = (Box(edge.rightCollider!), Box(edge.leftCollider!));
        Assert.Equal(w, right.Min.Z, 3);
        Assert.Equal(w + t, right.Max.Z, 3);
        Assert.Equal(-w, left.Max.Z, 3);
        Assert.Equal(-w - t, left.Min.Z, 3);
        foreach (var side in new[] { right, left })
        {
            // The side walls reach down to -7.5, which is 1.25 below the kill edge's top face at
            // -6.25, so no gap opens between them at the lower corners.
            Assert.Equal(-7.5f, side.Min.Y, 4);
            Assert.Equal(6.25f + t, side.Max.Y, 4);
        }

        // The top's inner face 1.25 half heights up, spanning over both side walls.
        var top = Box(edge.topCollider!);
        Assert.Equal(6.25f, top.Min.Y, 4);
        Assert.Equal(6.25f + t, top.Max.Y, 4);
        Assert.Equal(-w - t, top.Min.Z, 3);
        Assert.Equal(w + t, top.Max.Z, 3);

        // The kill edge's top face as far down; with no ground it spans the frame and the overhang of 200.
        var bottom = Box(edge.bottomCollider!);
        Assert.Equal(-6.25f, bottom.Max.Y, 4);
        Assert.Equal(-6.25f - t, bottom.Min.Y, 4);
        // KillEdgeTop is a world height: the local face at -6.25 plus the frame's own y of 1.5
        // gives -4.75.
        Assert.Equal(-6.25f + 1.5f, edge.KillEdgeTop, 4);
        Assert.Equal(-7f - w - t - 200f, edge.bottomCollider!.Transform.Position.Z - edge.bottomCollider.Transform.LocalScale.Z / 2f, 2);

        Assert.Equal(new Vector3(0f, 1.5f, -7f), edge.Transform.Position);
        Assert.Equal(GameLayers.KillEdge, edge.bottomCollider.Layer);
        Assert.Equal(GameTags.KillOnTouch, edge.bottomCollider.Tag);
        Assert.All([edge.topCollider!, edge.leftCollider!, edge.rightCollider!], wall => Assert.Equal(GameLayers.Walls, wall.Layer));
        Assert.Equal(["Top", "Bottom", "Right", "Left"], edge.Transform.Children.Select(c => c.GameObject.Name));
    }

    /// <summary>
    /// With steps of 0.02 s, six steps at 100 units/s cover 12 and at 400 cover 48; at 20 they
    /// cover only 2.4, so the least thickness of 4 applies.
    /// </summary>
    [Theory]
    [InlineData(100f, 12f)]
    [InlineData(400f, 48f)]
    [InlineData(20f, 4f)]
    public void The_walls_are_six_steps_of_travel_at_the_speed_cap_thick_and_never_thinner_than_the_least(float cap, float thickness)
    {
        var scene = new MapScene(halfHeight: 5f);
        // Set before the walls are built, because the thickness is worked out from the cap during
        // the build.
        PhysicsWorld.For(scene.World).MaxLinearSpeed = cap;
        var edge = scene.Add<CreateEdge>();
        edge.mainCamera = scene.Camera;

        edge.CreateInvisibleWall();

        Assert.Equal(thickness, edge.Thickness, 4);
        // Thickness lies along Y for the top and bottom but along Z for the sides, so each pair is
        // checked on its own axis.
        Assert.All([edge.topCollider!, edge.bottomCollider!], wall => Assert.Equal(thickness, wall.Transform.LocalScale.Y, 4));
        Assert.All([edge.leftCollider!, edge.rightCollider!], wall => Assert.Equal(thickness, wall.Transform.LocalScale.Z, 4));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_kill_edge_runs_under_the_whole_ground_from_any_arena(int arena)
    {
        var scene = new MapScene(halfHeight: GameScene.ViewHalfHeight);
        var map = scene.World.Instantiate(MapTemplates.Create(MapStyle.Meadow, 0, BattleFixture.Table(1, 1)), Vector3.Zero, Quaternion.Identity);
        var edge = map.GetComponent<Map>()!.Edge!;
        edge.mainCamera = scene.Camera;
        edge.CreateInvisibleWall();

        // The frame moves to the arena only after the build, and a frame is stepped before
        // measuring. The kill edge must still span the same stretch of ground for both arenas, so
        // it may not simply shift along with its parent.
        edge.Transform.Position = new Vector3(0f, 0f, MapLayout.ArenaZ[arena]);
        scene.World.Frame(0.02f);

        // The overhang is two seconds of flight at the cap of 100 units/s past each end of the ground.
        var bottom = edge.bottomCollider!.Transform;
        // The ground runs towards negative z, so its end is the lower bound and its start the
        // upper one.
        Assert.Equal(MapLayout.GroundEnd - 200f, bottom.Position.Z - bottom.LocalScale.Z / 2f, 2);
        Assert.Equal(MapLayout.GroundStart + 200f, bottom.Position.Z + bottom.LocalScale.Z / 2f, 2);
        Assert.Equal(-1.25f * GameScene.ViewHalfHeight, edge.KillEdgeTop, 4);
    }

    /// <summary>A wall's box in its frame's local axes.</summary>
    private static (Vector3 Min, Vector3 Max) Box(GameObject wall)
    {
        // LocalScale is read as the wall's full size, which holds for an unrotated box of unit
        // size centred on its position.
        var half = wall.Transform.LocalScale / 2f;
        var p = wall.Transform.LocalPosition;
        return (p - half, p + half);
    }

    [Fact]
    public void Building_again_replaces_the_walls_and_destroying_removes_them()
    {
        var scene = new MapScene();
        var edge = scene.Add<CreateEdge>();
        edge.mainCamera = scene.Camera;
        edge.CreateInvisibleWall();
        // Kept because the second build puts a new wall in this field, and the old one must be
        // shown destroyed.
        var first = edge.bottomCollider!;

        edge.CreateInvisibleWall();
        // A frame is stepped before counting so that the removal has taken effect; four children
        // then prove that the first set is gone, where leftovers would give eight.
        scene.World.Frame(1f / 60f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(4, edge.Transform.Children.Count);

        edge.DestroyInvisibleWall();
        scene.World.Frame(1f / 60f);
        Assert.Empty(edge.Transform.Children);
    }
}
