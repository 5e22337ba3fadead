using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Content.Maps;
using Ragline.Tests.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>A swordsman's overhead slash under a floating platform, the slab's underside a little above his head.</summary>
public class PlatformSwingTests : GameTest
{
    private const float SlabTop = 4f;

    [Fact]
    public void A_sword_raised_under_a_floating_platform_passes_up_through_it_while_the_swordsman_stays_under_it()
    {
        var s = new SwordFixture();
        var template = Platforms.For(MapPalette.For(MapStyle.Meadow, 2))[1];
        s.F.World.Instantiate(template, new Vector3(0f, SlabTop, -1f), Quaternion.Identity);
        s.F.Frames(1);
        var blade = s.Sword.weapon!.GameObject.GetComponentsInChildren<Collider>();
        var bodyTop = float.MinValue;
        var bladeTop = float.MinValue;

        s.Sword.canPlayAttack1 = true;
        s.RunMoves(onFrame: _ =>
        {
            foreach (var c in blade) bladeTop = MathF.Max(bladeTop, c.ClosestPoint(c.Transform.Position + new Vector3(0f, 100f, 0f)).Y);
            foreach (var rb in s.Player.rigidbodies) bodyTop = MathF.Max(bodyTop, rb.Position.Y);
        });

        // Free, the slash lifts the blade to 4.24; against a solid underside it stopped at 3.59.
        Assert.True(bladeTop > SlabTop, $"the blade reached {bladeTop:0.00}, under the slab's top at {SlabTop}");
        Assert.True(bodyTop < SlabTop - Platforms.Thickness, $"a body part rose to {bodyTop:0.00}, into the slab");
    }
}
