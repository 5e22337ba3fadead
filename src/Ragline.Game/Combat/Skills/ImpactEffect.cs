namespace Ragline.Game.Combat;

/// <summary>A flash or burst left where something struck; it removes itself after <see cref="life"/> seconds.</summary>
public class ImpactEffect : Engine.Core.Component
{
    /// <summary>Seconds; default 1.</summary>
    public float life = 1f;

    protected override void Start() => Destroy(GameObject, life);
}
