/*
 * Builds an orthographic camera off the origin, lets a BoxController fit three walls to its view,
 * and compares their scale and position with values worked out by hand. The screen size and the
 * tagged camera are set up before Instantiate, because the controller has sized and placed the
 * walls by the time that call returns. The frame itself sits at the origin without rotation, so
 * the walls' local positions under it equal world positions.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Support;

namespace Ragline.Tests.Hazards;

/// <summary>The screen-edge wall builder, for a camera looking along z as its sizing expects.</summary>
public class BoxControllerTests : GameTest
{
    [Fact]
    public void The_walls_close_the_view_at_its_sides_and_bottom_at_the_given_depth()
    {
        var world = new World(3);
        WorldRenderer.For(world).SetScreenSize(1280, 720);
        var eye = new GameObject(world, "Main Camera") { Tag = WorldRenderer.MainCameraTag };
        eye.Transform.Position = new Vector3(2f, 1f, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var left = new GameObject(world, "Left").Transform;
        var right = new GameObject(world, "Right").Transform;
        var bottom = new GameObject(world, "Bottom").Transform;

        // The template's builder assigns the walls and the depth, so the fields are filled before
        // the finished object is handed back by Instantiate.
        var template = new Template("Box", w =>
        {
            var go = new GameObject(w, "BoxController");
            var box = go.AddComponent<BoxController>();
            box.zPosition = 3f;
            box.leftCollider = left;
            box.rightCollider = right;
            box.bottomCollider = bottom;
            return go;
        });
        var frame = world.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<BoxController>()!;

        // Half the height times the aspect ratio: 5 × 1280 / 720 ≈ 8.889.
        var halfWidth = 5f * 1280f / 720f;
        Assert.Equal(halfWidth, frame.screenSize.X, 3);
        Assert.Equal(5f, frame.screenSize.Y, 3);
        Assert.Same(frame.Transform, right.Parent);
        // The side walls' inner faces lie on the view's edges; the bottom wall's top face on its lower edge.
        Assert.Equal(new Vector3(4f, 10f, 4f), right.LocalScale);
        var rightPosition = right.LocalPosition;
        var leftPosition = left.LocalPosition;
        var bottomPosition = bottom.LocalPosition;
        // Each wall is 4 thick, so its centre lies 2 beyond the view's edge. With the camera at
        // (2, 1), the right wall is at x ≈ 12.889, the left at x ≈ −8.889 and the bottom at y =
        // −6.
        Assert.Equal(2f + halfWidth + 2f, rightPosition.X, 3);
        Assert.Equal(2f - halfWidth - 2f, leftPosition.X, 3);
        Assert.Equal(1f - 5f - 2f, bottomPosition.Y, 3);
        Assert.Equal(new Vector3(2f * halfWidth, 4f, 4f), bottom.LocalScale);
        Assert.All(new[] { rightPosition, leftPosition, bottomPosition }, p => Assert.Equal(3f, p.Z));
    }
}
