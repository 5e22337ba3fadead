using System.Numerics;
using Ragline.Game.Content;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>The invisible wall frame sized from the camera's view.</summary>
public class WallFrameTests : GameTest
{
    [Fact]
    public void A_view_of_half_height_five_gets_side_walls_fifteen_high_and_the_kill_edge_centre_8_25_below()
    {
        var scene = new MapScene(halfHeight: 5f);
        var edge = scene.Add<CreateEdge>("InvisibleWall");
        edge.mainCamera = scene.Camera;

        edge.CreateInvisibleWall();

        var w = 5f * scene.Camera.Aspect;
        Assert.Equal(5f, edge.screenSize.Y, 4);
        Assert.Equal(w, edge.screenSize.X, 3);
        foreach (var side in new[] { edge.rightCollider!, edge.leftCollider! })
        {
            Assert.Equal(15f, side.Transform.LocalScale.Y, 4);
            Assert.Equal(4f, side.Transform.LocalScale.Z, 4);
        }

        Assert.Equal(2f * w, edge.bottomCollider!.Transform.LocalScale.Z, 3);
        Assert.Equal(4f, edge.bottomCollider.Transform.LocalScale.Y);
        Assert.Equal(-8.25f, edge.bottomCollider.Transform.LocalPosition.Y, 4);
        Assert.Equal(8.25f, edge.topCollider!.Transform.LocalPosition.Y, 4);
        Assert.Equal(w + 2f, edge.rightCollider!.Transform.LocalPosition.Z, 3);
        Assert.Equal(-w - 2f, edge.leftCollider!.Transform.LocalPosition.Z, 3);

        Assert.Equal(new Vector3(0f, 1.5f, -7f), edge.Transform.Position);
        Assert.Equal(-8.25f + 1.5f, edge.bottomCollider.Transform.Position.Y, 4);
        Assert.Equal(GameLayers.KillEdge, edge.bottomCollider.Layer);
        Assert.Equal(GameTags.KillOnTouch, edge.bottomCollider.Tag);
        Assert.All([edge.topCollider, edge.leftCollider!, edge.rightCollider!], wall => Assert.Equal(GameLayers.Walls, wall.Layer));
        Assert.Equal(["Top", "Bottom", "Right", "Left"], edge.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Building_again_replaces_the_walls_and_destroying_removes_them()
    {
        var scene = new MapScene();
        var edge = scene.Add<CreateEdge>();
        edge.mainCamera = scene.Camera;
        edge.CreateInvisibleWall();
        var first = edge.bottomCollider!;

        edge.CreateInvisibleWall();
        scene.World.Frame(1f / 60f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(4, edge.Transform.Children.Count);

        edge.DestroyInvisibleWall();
        scene.World.Frame(1f / 60f);
        Assert.Empty(edge.Transform.Children);
    }
}
