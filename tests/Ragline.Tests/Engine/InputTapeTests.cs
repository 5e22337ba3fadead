/*
 * Checks that an InputTape records thousands of frames without allocating and gives them back
 * unchanged. One InputFrame with some of every kind of input is recorded over and over, with the
 * tape first grown and cleared so that its buffer is already large enough. The bytes are then
 * copied to a stream and read back, each record being a float delta followed by the frame.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

/// <summary>The tape every battle's input is recorded on, frame by frame, for the whole battle.</summary>
[Collection(RunsAlone.Name)]
public class InputTapeTests : GameTest
{
    [Fact]
    public void Recording_allocates_nothing_once_the_tape_has_grown_and_the_frames_read_back_as_recorded()
    {
        var frame = new InputFrame { Pointer = new Vector2(905f, 98f), PointerDown = true, PadPresent = true };
        frame.Held[(int)Key.D] = true;
        frame.Taps.Add(Key.J);
        frame.Touches.Add((1, new Vector2(3f, 4f)));
        frame.PadHeld[2] = true;
        frame.Axes[0] = -0.75f;

        var tape = new InputTape(capacity: 0);
        for (var i = 0; i < 3000; i++) tape.Record(1f / 60f, frame);
        tape.Clear();
        // The counter covers the current thread alone, so allocations made elsewhere in the
        // process do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++) tape.Record(i % 2 == 0 ? 1f / 60f : 1f / 30f, frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3000, tape.Count);

        using var saved = new MemoryStream();
        tape.CopyTo(saved);
        Assert.Equal(tape.Length, saved.Length);
        saved.Position = 0;
        using var reader = new BinaryReader(saved);
        // One frame is reused for all reads, so Read has to replace the lists of taps and touches;
        // appending would leave 3000 entries.
        var back = new InputFrame();
        for (var i = 0; i < 3000; i++)
        {
            Assert.Equal(i % 2 == 0 ? 1f / 60f : 1f / 30f, reader.ReadSingle());
            back.Read(reader);
        }

        // Ending exactly at the stream's end shows that Read consumes as many bytes as were
        // written per record.
        Assert.Equal(saved.Length, saved.Position);
        Assert.True(back.Held[(int)Key.D] && back.PointerDown && back.PadHeld[2]);
        Assert.Equal([Key.J], back.Taps);
        Assert.Equal(frame.Pointer, back.Pointer);
        Assert.Equal(frame.Touches, back.Touches);
        Assert.Equal(-0.75f, back.Axes[0]);
    }
}
