/*
 * Checks the camera's mapping between world and screen against positions worked out by hand, then
 * against itself by going there and back. The expected numbers come from the fixture's view: a
 * 1280 by 720 screen and a camera 22 units from the play plane, level with y = 2. Screen y grows
 * downwards, and the z of a screen point is its depth in front of the camera, which is what makes
 * the way back possible. The last tests cover the choice of main camera and the limits of the
 * field of view.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Tests.Support;

namespace Ragline.Tests.Rendering;

public sealed class CameraTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BattleCameraDrawsPlusZOnTheLeftAndUpAtTheTop(bool orthographic)
    {
        var f = new RenderFixture(orthographic);
        var center = f.Camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        var plusZ = f.Camera.WorldToScreenPoint(new Vector3(0f, 2f, 3f));
        var minusZ = f.Camera.WorldToScreenPoint(new Vector3(0f, 2f, -3f));
        var up = f.Camera.WorldToScreenPoint(new Vector3(0f, 4f, 0f));

        // The point straight ahead lands in the middle of the screen, with its distance from the
        // camera as depth.
        Assert.Equal(640f, center.X, 3);
        Assert.Equal(360f, center.Y, 3);
        Assert.Equal(22f, center.Z, 3);
        Assert.True(plusZ.X < 600f, $"+z at x = {plusZ.X}");
        Assert.True(minusZ.X > 680f, $"-z at x = {minusZ.X}");
        // Points equally far to either side must be equally far from the middle column.
        Assert.Equal(640f - plusZ.X, minusZ.X - 640f, 3);
        Assert.True(up.Y < center.Y);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheScreenHeight()
    {
        var f = new RenderFixture(orthographic: true);
        // The orthographic size is 6, so 6 above the centre is the top edge. The point is also 5
        // deeper, which must not matter without perspective.
        var top = f.Camera.WorldToScreenPoint(new Vector3(5f, 2f + 6f, 0f));
        // Half the width is 6 * 1280 / 720, about 10.67, and +z is on the left.
        var leftEdge = f.Camera.WorldToScreenPoint(new Vector3(0f, 2f, 6f * 1280f / 720f));
        Assert.Equal(0f, top.Y, 3);
        Assert.Equal(0f, leftEdge.X, 3);
    }

    [Fact]
    public void PerspectiveFieldOfViewSpansTheScreenHeight()
    {
        var f = new RenderFixture();
        // Half of a 30 degree field of view at distance 22 spans 22 * tan 15, about 5.9 units.
        var halfHeight = 22f * MathF.Tan(15f * Mathf.Deg2Rad);
        Assert.Equal(0f, f.Camera.WorldToScreenPoint(new Vector3(0f, 2f + halfHeight, 0f)).Y, 2);
        // Twice as far, the same height covers half as many pixels.
        var far = f.Camera.WorldToScreenPoint(new Vector3(22f, 2f + halfHeight, 0f));
        // At distance 44 the point is 180 pixels above the middle instead of 360, so at row 360 -
        // 180 = 180.
        Assert.Equal(180f, far.Y, 2);
    }

    /// <summary>
    /// The first two poses are the side-on battle view; the others add pitch and roll, so that a
    /// mistake in one axis cannot hide.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Poses => new()
    {
        { false, new Vector3(-22f, 2f, 0f), new Vector3(0f, 90f, 0f) },
        { true, new Vector3(-22f, 2f, 0f), new Vector3(0f, 90f, 0f) },
        { false, new Vector3(3f, -1f, 7f), new Vector3(20f, -35f, 10f) },
        { true, new Vector3(3f, -1f, 7f), new Vector3(-15f, 140f, 30f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ScreenAndWorldConversionsAgree(bool orthographic, Vector3 position, Vector3 euler)
    {
        var f = new RenderFixture(orthographic);
        f.Camera.Transform.SetPositionAndRotation(position, VectorMath.Euler(euler));
        var random = new Ragline.Engine.Randomness.WorldRandom(5);
        for (var i = 0; i < 20; i++)
        {
            // The point is at least 8 ahead and moved by at most 6, so it stays 2 or more in front
            // of the camera.
            var world = position + f.Camera.Transform.Forward * random.Range(8f, 40f) + random.InsideUnitSphere * 6f;
            var screen = f.Camera.WorldToScreenPoint(world);
            var back = f.Camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

            var ray = f.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The point's distance along the ray; the point there must be the world point again,
            // which proves both origin and direction.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(along > 0f);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, "the ray through a point's pixel passes through the point");
        }
    }

    [Fact]
    public void ScreenToWorldUsesTheScreenSizeTheHostSets()
    {
        var f = new RenderFixture(orthographic: true);
        f.Renderer.SetScreenSize(640, 360);
        var p = f.Camera.ScreenToWorldPoint(new Vector3(0f, 0f, 22f));
        // Pixel (0, 0) is the top left: y = 2 + 6 = 8 and z = 6 * 640 / 360. Depth 22 brings x
        // back to the play plane at 0.
        Assert.True(Vector3.Distance(new Vector3(0f, 8f, 6f * 640f / 360f), p) < 1e-4f, $"top-left corner maps to {p}");
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOne()
    {
        var f = new RenderFixture();
        var other = new GameObject(f.World, "Tagged") { Tag = WorldRenderer.MainCameraTag };
        var tagged = other.AddComponent<Camera>();
        tagged.Depth = 5f;
        Assert.Same(tagged, f.Renderer.MainCamera);
        // Once the tagged camera's object is inactive, the choice falls back to the fixture's
        // camera.
        other.SetActive(false);
        Assert.Same(f.Camera, f.Renderer.MainCamera);
    }

    /// <summary>
    /// 0 and 180 are refused themselves, so both ends of the range are exclusive.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-5f)]
    public void FieldOfViewOutsideItsRangeIsRefused(float degrees)
    {
        var f = new RenderFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Camera.FieldOfView = degrees);
    }
}
