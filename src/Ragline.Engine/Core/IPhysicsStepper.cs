namespace Ragline.Engine.Core;

/// <summary>The physics simulation as the frame sees it: one step, then its contact callbacks.</summary>
public interface IPhysicsStepper
{
    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and delivers contact and trigger callbacks.</summary>
    void Step(float dt);
}
