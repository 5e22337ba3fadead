using System.Text;

namespace Ragline.Engine.Input;

/// <summary>
/// Frames of input written one after another into one buffer as they happen, each as its time step (float32) and
/// its <see cref="InputFrame.Write"/> form. The buffer doubles when full and is kept by <see cref="Clear"/>, so once
/// it has grown to a recording's length, recording another frame allocates nothing.
/// </summary>
public sealed class InputTape
{
    private readonly MemoryStream _buffer;
    private readonly BinaryWriter _writer;

    public InputTape(int capacity = 64 * 1024)
    {
        _buffer = new MemoryStream(capacity);
        _writer = new BinaryWriter(_buffer, Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>Frames on the tape.</summary>
    public int Count { get; private set; }

    /// <summary>Bytes the frames take.</summary>
    public long Length => _buffer.Length;

    public void Record(float delta, InputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _writer.Write(delta);
        input.Write(_writer);
        Count++;
    }

    /// <summary>Empties the tape, keeping its buffer.</summary>
    public void Clear()
    {
        _writer.Flush();
        _buffer.SetLength(0);
        Count = 0;
    }

    /// <summary>Writes the frames to <paramref name="destination"/>; the tape goes on recording after them.</summary>
    public void CopyTo(Stream destination)
    {
        _writer.Flush();
        var at = _buffer.Position;
        _buffer.Position = 0;
        _buffer.CopyTo(destination);
        _buffer.Position = at;
    }
}
