namespace Ragline.Engine.Rendering;

/// <summary>Whether live particles move with their emitter (Local) or stay where they were emitted (World).</summary>
public enum ParticleSimulationSpace { Local, World }
