namespace Ragline.Game.Combat;

/// <summary>A projectile that behaves exactly as the base one; content tells it apart.</summary>
public class ThroughBullet : Bullet
{
}
