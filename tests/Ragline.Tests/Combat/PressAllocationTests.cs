using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

[Collection(RunsAlone.Name)]
public class PressAllocationTests : GameTest
{
    [Fact]
    public void Chains_pressed_through_attack_three_and_whirlwind_sounds_allocate_nothing_per_frame()
    {
        var s = new SwordFixture();
        var frame = 0;
        var sounds = 0;
        // Each frame a press: the chain runs one, two, three over and over, and every press during attack 3 asks for
        // the next chain; every half second the whirlwind's twenty sounds start, their runs overlapping.
        void Frame()
        {
            frame++;
            s.Sword.PressAttack();
            if (frame % 30 == 0)
            {
                s.Sword.PlaySoundSkill3();
                sounds++;
            }

            s.F.Frames(1);
        }

        var thirds = 0;
        for (var i = 0; i < 600; i++)
        {
            Frame();
            if (s.Sword.fightingStatus == Fighting_Status.attack3) thirds++;
        }

        var allocated = long.MaxValue;
        for (var window = 0; window < 4 && allocated > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 240; i++) Frame();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(thirds > 0, "attack 3 never ran");
        Assert.True(sounds > 0);
    }
}
