namespace Ragline.Engine.Core;

/// <summary>An engine service that runs once per frame right after the components' Update (tweens, widgets).</summary>
public interface IFrameService
{
    void Tick(World world);
}
