using Ragline.Engine.Audio;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

// The device's whole mix goes through the engine's soft limiter, on raylib's audio thread.
internal sealed partial class RaylibAudioBackend
{
    // Held here so the callback raylib calls from its audio thread stays alive while attached.
    private static readonly Rl.AudioCallback<float> Limiter = SoftLimiter.Apply;

    private static void AttachLimiter() => AttachAudioMixedProcessor(Limiter);

    private static void DetachLimiter() => DetachAudioMixedProcessor(Limiter);
}
