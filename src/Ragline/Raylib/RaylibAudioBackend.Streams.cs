using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Ragline.Engine.Audio;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

// Looping voices: music streams. raylib reads a stream's samples from a file image in memory as it plays, so
// each clip is written once as a 16-bit WAV into native memory that stays put until the backend is disposed.
internal sealed partial class RaylibAudioBackend
{
    // Frames raylib keeps queued per half of a stream's buffer: about 0.37 s at 44.1 kHz, so a slow frame
    // (a battle loading, a busy machine) does not starve the music before the next update refills it. With
    // 0.19 s a loaded machine running the game at 18 frames a second still dropped 6 ms once in 55 s.
    private const int StreamBufferFrames = 16384;

    private readonly Dictionary<AudioClip, ClipImage> _images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, StreamVoice> _streams = new();

    private void PlayStream(int voice, AudioClip clip, float volume, float pitch, float pan)
    {
        var image = ImageFor(clip);
        if (image == null) return;
        var music = image.Free.Count > 0 ? image.Free.Pop() : LoadStream(image);
        if (music == null) return;
        var m = music.Value;
        m.Looping = true;
        SetMusicVolume(m, volume);
        SetMusicPitch(m, pitch);
        SetMusicPan(m, RaylibPan(pan));
        PlayMusicStream(m);
        _streams[voice] = new StreamVoice(m, image);
    }

    private bool StopStream(int voice)
    {
        if (!_streams.Remove(voice, out var s)) return false;
        StopMusicStream(s.Music);
        s.Image.Free.Push(s.Music);
        return true;
    }

    private void SetStreamVolume(int voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var s)) SetMusicVolume(s.Music, volume);
    }

    private void SetStreamPitch(int voice, float pitch)
    {
        if (_streams.TryGetValue(voice, out var s)) SetMusicPitch(s.Music, pitch);
    }

    private void UpdateStreams()
    {
        foreach (var s in _streams.Values) UpdateMusicStream(s.Music);
    }

    private void DisposeStreams()
    {
        foreach (var s in _streams.Values)
        {
            StopMusicStream(s.Music);
            UnloadMusicStream(s.Music);
        }

        _streams.Clear();
        foreach (var image in _images.Values)
        {
            foreach (var m in image.Free) UnloadMusicStream(m);
            image.Free.Clear();
            image.Release();
        }

        _images.Clear();
    }

    private ClipImage? ImageFor(AudioClip clip)
    {
        if (_images.TryGetValue(clip, out var existing)) return existing;
        if (clip.Samples.Length == 0) return null;
        var image = new ClipImage(clip);
        _images[clip] = image;
        return image;
    }

    private static unsafe Rl.Music? LoadStream(ClipImage image)
    {
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        try
        {
            // raylib reads the file type as a zero-ended string.
            var fileType = ".wav\0"u8;
            fixed (byte* type = fileType)
            {
                var music = LoadMusicStreamFromMemory((sbyte*)type, (byte*)image.Data, image.Length);
                return IsMusicValid(music) ? music : null;
            }
        }
        finally
        {
            SetAudioStreamBufferSizeDefault(0);
        }
    }

    /// <summary>A clip written as a 16-bit PCM WAV file image in native memory, and the streams made over it.</summary>
    private sealed unsafe class ClipImage
    {
        private const int HeaderBytes = 44;

        public ClipImage(AudioClip clip)
        {
            var samples = clip.Samples;
            Length = HeaderBytes + samples.Length * 2;
            Data = NativeMemory.Alloc((nuint)Length);
            var bytes = new Span<byte>(Data, Length);
            WriteHeader(bytes, clip);
            var pcm = bytes[HeaderBytes..];
            for (var i = 0; i < samples.Length; i++)
            {
                var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
                BinaryPrimitives.WriteInt16LittleEndian(pcm[(2 * i)..], v);
            }
        }

        public void* Data { get; private set; }

        public int Length { get; }

        public Stack<Rl.Music> Free { get; } = new();

        public void Release()
        {
            if (Data == null) return;
            NativeMemory.Free(Data);
            Data = null;
        }

        private static void WriteHeader(Span<byte> b, AudioClip clip)
        {
            var channels = clip.Channels;
            var rate = clip.SampleRate;
            var dataBytes = clip.Samples.Length * 2;
            "RIFF"u8.CopyTo(b);
            BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
            "WAVE"u8.CopyTo(b[8..]);
            "fmt "u8.CopyTo(b[12..]);
            BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
            BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
            BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
            BinaryPrimitives.WriteInt32LittleEndian(b[24..], rate);
            BinaryPrimitives.WriteInt32LittleEndian(b[28..], rate * channels * 2);
            BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
            BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
            "data"u8.CopyTo(b[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        }
    }

    private readonly record struct StreamVoice(Rl.Music Music, ClipImage Image);
}
