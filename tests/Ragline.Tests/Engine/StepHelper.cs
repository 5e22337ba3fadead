using Ragline.Engine.Core;

namespace Ragline.Tests.Engine;

/// <summary>Advances a world by whole frames of a fixed delta, as the host would.</summary>
public static class StepHelper
{
    public const float Frame60 = 1f / 60f;

    public static void AdvanceFrames(this World world, int frames, float delta = Frame60)
    {
        for (var i = 0; i < frames; i++) world.Frame(delta);
    }

    public static void AdvanceSeconds(this World world, float seconds, float delta = Frame60)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        world.AdvanceFrames(frames, delta);
    }
}
